namespace Brenkmoor.Client.World;

/// <summary>A small plate on the map with a time left, as wide as its text.</summary>
public sealed class TimePanel : Node
{
    private static readonly Vector2 Margin = new(0.26f, 0.06f);

    private readonly SpriteView _plate = new(Game.Content.Sprite("farm/timer"));
    private readonly WorldText _text = new("", Theme.Badge);

    public TimePanel()
    {
        AddComponent(new SortingGroup { SortingOrder = SortingOrders.Bubble });
        Add(_plate);
        Add(_text);
    }

    public string Text
    {
        get => _text.Text;
        set
        {
            _text.Text = value;
            _plate.Size = _text.PreferredSize + Margin;
        }
    }
}
