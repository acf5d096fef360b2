namespace Brenkmoor.Client.World;

/// <summary>An object that stands on a tile. Its holder carries all that is drawn.</summary>
public class BaseTileUI : Node
{
    private readonly float _offset;
    private SpriteView? _mainRenderer;
    private List<SpriteView> _spriteRenderers = [];

    /// <param name="offset">How far above its position it is sorted.</param>
    public BaseTileUI(Node holder, float offset = 0)
    {
        Holder = Add(holder);
        _offset = offset;
        UpdateRenderder();
    }

    public string ID { get; set; } = "";

    public Node Holder { get; private set; }

    public Sprite? GetMainSprite() => _mainRenderer?.Sprite;

    public void UpdateMainSprite(Sprite? sprite) => _mainRenderer?.Sprite = sprite;

    public void UpdateRenderder()
    {
        _mainRenderer = Holder as SpriteView;
        _spriteRenderers = [.. Holder.FindAll<SpriteView>(includeInactive: true)];
    }

    /// <summary>Puts lower objects in front.</summary>
    public void UpdateSortingOrder() =>
        _spriteRenderers.ForEach(view => view.SortingOrder = -(int)MathF.Round((WorldPosition.Y + _offset) * 100));

    /// <param name="allowReplace">Whether to take over the template's whole holder, or only its main picture.</param>
    public void UpdateData(TileDataSetting setting, bool allowReplace)
    {
        Name = setting.ID;
        if (setting.Template?.Invoke() is not { } template)
        {
            return;
        }

        if (allowReplace)
        {
            Holder.Destroy();
            Holder = Add(template.Holder);
            Holder.Position = default;
            UpdateRenderder();
        }
        else
        {
            UpdateMainSprite(template.GetMainSprite());
        }

        template.Destroy();
    }
}
