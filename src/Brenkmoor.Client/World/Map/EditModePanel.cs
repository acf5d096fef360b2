namespace Brenkmoor.Client.World;

/// <summary>
/// The put and cancel buttons of the edit mode, and its notice. Shown while a building is under edit.
/// </summary>
public sealed class EditModePanel : Canvas
{
    private const float ButtonSize = 120;

    /// <summary>Between the buttons and the arrows, and from the edges of the room.</summary>
    private const float Gap = 8;

    public EditModePanel()
        : base(UiLayer.Hud)
    {
        Active = false;
        NoticeFieldInfo = Add(Theme.DarkPanel(Theme.Text(LocalizeKey.Notice_Edit_Field_Info, Theme.Light))
            .Padded(32, 16).At(Anchor.Top, 0, -112).Untouchable());
        CancelButton = Add(Choice("cancel"));
        PutButton = Add(Choice("put"));
    }

    public CustomZoomableButton PutButton { get; }

    public CustomZoomableButton CancelButton { get; }

    public Widget NoticeFieldInfo { get; }

    /// <summary>
    /// The part of the screen that the arrows and the buttons keep to: inside the edges, below the notice and above
    /// a toast.
    /// </summary>
    public Rect Room
    {
        get
        {
            var top = NoticeFieldInfo.Active ? NoticeFieldInfo.ScreenRect.MaxY : 0;
            var bottom = Game.Screen.Height - (ToastManager.BottomStrip * ScaleFactor);
            return Rect.Between(new(0, top), new(Game.Screen.Width, bottom)).Shrink(Gap * ScaleFactor);
        }
    }

    private Vector2 ButtonOnScreen => new(ButtonSize * ScaleFactor * 1.1f);

    /// <summary>
    /// Moves the buttons over two world points, but clear of the arrows beside them, and keeps them in the room.
    /// </summary>
    /// <param name="arrows">On screen: right, up, left and down.</param>
    public void PlaceButtons(Vector2 cancelPoint, Vector2 putPoint, ReadOnlySpan<Rect> arrows)
    {
        var (cancel, put) = Wanted(cancelPoint, putPoint, arrows);
        var (room, button) = (Room, ButtonOnScreen);
        var (min, max, beside) = (room.Min + (button / 2), room.Max - (button / 2), button with { Y = 0 });
        CancelButton.ScreenPosition = Vector2.Clamp(cancel, min, max - beside);
        PutButton.ScreenPosition = Vector2.Clamp(put, min + beside, max);
    }

    /// <summary>The screen area of the arrows, and of the buttons where they would be if the screen had room.</summary>
    /// <inheritdoc cref="PlaceButtons"/>
    public Rect Frame(Vector2 cancelPoint, Vector2 putPoint, ReadOnlySpan<Rect> arrows)
    {
        var (cancel, put) = Wanted(cancelPoint, putPoint, arrows);
        var frame = Rect.Around(cancel, ButtonOnScreen).Union(Rect.Around(put, ButtonOnScreen));
        foreach (var arrow in arrows)
        {
            frame = frame.Union(arrow);
        }

        return frame;
    }

    /// <summary>Below the arrows to the sides and beside the one below, however small the map is drawn.</summary>
    private (Vector2 Cancel, Vector2 Put) Wanted(Vector2 cancelPoint, Vector2 putPoint, ReadOnlySpan<Rect> arrows)
    {
        var (right, left, down) = (arrows[0], arrows[2], arrows[3]);
        var clear = (ButtonOnScreen / 2) + new Vector2(Gap * ScaleFactor);
        var (cancel, put) = (Game.Camera.WorldToScreen(cancelPoint), Game.Camera.WorldToScreen(putPoint));
        return (
            new(Math.Min(cancel.X, down.X - clear.X), Math.Max(cancel.Y, left.MaxY + clear.Y)),
            new(Math.Max(put.X, down.MaxX + clear.X), Math.Max(put.Y, right.MaxY + clear.Y)));
    }

    private static CustomZoomableButton Choice(string name) =>
        Theme.Pressable(() => Sounds.Click(), Image($"lands/edit/{name}").Size(ButtonSize))
            .Size(ButtonSize).At(Anchor.Center).Named(name);
}
