namespace Brenkmoor.Client.Screens.Social;

/// <summary>A speech bubble on the map, which fits itself to its words and goes away after a moment.</summary>
public sealed class PlayerChatboxBubbleUI : Node
{
    /// <summary>The width at which the words wrap, in world units.</summary>
    public const float MAX_WIDTH = 5;

    private const int AutoHideDelayMs = 2500;

    private static readonly Vector2 Margin = new(0.5f, 0.35f);

    private readonly SpriteView _srBubble;
    private readonly WorldText _txtContent;
    private CancellationTokenSource? _cts;

    public PlayerChatboxBubbleUI()
    {
        _srBubble = Add(new SpriteView(Game.Content.Sprite("ui/panels/white")));
        _txtContent = Add(new WorldText("", Theme.Speech) { IsRich = false, MaxWidth = MAX_WIDTH, SortingOrder = 1 });
        Active = false;
    }

    /// <summary>Shows the words above a point of the world, for the whole time again if others were showing.</summary>
    public void UpdateData(string content, Vector2 position)
    {
        _txtContent.Text = content;
        Active = true;
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        UpdateUI(position, _cts.Token).Forget();
    }

    protected override void OnDestroyed() => _cts?.Dispose();

    private async Task UpdateUI(Vector2 position, CancellationToken token)
    {
        var size = _txtContent.PreferredSize;
        _srBubble.Size = size + Margin;
        WorldPosition = position + new Vector2(0, size.Y / 2);
        await Delay(AutoHideDelayMs, token);
        Active = false;
    }
}
