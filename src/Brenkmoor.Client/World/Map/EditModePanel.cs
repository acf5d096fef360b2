namespace Brenkmoor.Client.World;

/// <summary>
/// The put and cancel buttons of the edit mode, and its notice. Shown while a building is under edit.
/// </summary>
public sealed class EditModePanel : Canvas
{
    private const float ButtonSize = 120;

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
    /// Moves the buttons over two world points, or as near as they can be on the screen and clear of a toast.
    /// </summary>
    public void PlaceButtons(Vector2 cancelPoint, Vector2 putPoint)
    {
        var button = new Vector2(ButtonSize * ScaleFactor * 1.1f);
        var room = Game.Screen.Size - new Vector2(0, ToastManager.BottomStrip * ScaleFactor);
        var (min, max, beside) = (button / 2, room - (button / 2), button with { Y = 0 });
        CancelButton.ScreenPosition = Vector2.Clamp(Game.Camera.WorldToScreen(cancelPoint), min, max - beside);
        PutButton.ScreenPosition = Vector2.Clamp(Game.Camera.WorldToScreen(putPoint), min + beside, max);
    }

    private static CustomZoomableButton Choice(string name) =>
        Theme.Pressable(() => Sounds.Click(), Image($"lands/edit/{name}").Size(ButtonSize))
            .Size(ButtonSize).At(Anchor.Center).Named(name);
}
