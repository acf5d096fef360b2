namespace Brenkmoor.Client.UI;

/// <summary>A dialog of the long-lived layer: it has to be answered, also across a scene change.</summary>
public abstract class StandardDialog : PopupBase
{
    protected StandardDialog() => IsHandlingAndroidBack = false;

    public override bool OutlivesScenes => true;

    protected Label Title { get; private set; } = null!;

    protected Label Message { get; } = Label(Theme.Body.Sized(34));

    protected static string OrDefault(string text, string defaultKey) =>
        text.Length > 0 ? text : LocalizationManager.GetString(defaultKey);

    /// <summary>The message over whatever else the dialog holds. A long one scrolls.</summary>
    protected Dialog Layout(params ReadOnlySpan<Node> belowMessage)
    {
        var message = VerticalScroll(Overlay(Message).AtLeast(height: 160)).AtMost(height: 480);
        var dialog = Theme.Dialog(title: null, size: new(920, 0), Column(gap: 24, [message, .. belowMessage]));
        Title = dialog.Title;
        return dialog.WithoutClose();
    }

    /// <summary>Closes the dialog and then acts. A second press, or one while it comes in, does nothing.</summary>
    protected void Answer(string soundKey, Action? act = null)
    {
        if (TryClose())
        {
            Sounds.Play(soundKey);
            act?.Invoke();
        }
    }
}
