namespace Brenkmoor.Client.UI;

// For the developer's tools, whose captions are not translated.
public static partial class Theme
{
    public static TextButton ToolButton(string caption, Action onClick, ButtonColor color = ButtonColor.Blue) =>
        SecondaryButton(null, onClick, color).Small().With(button => button.Caption.Text = caption);

    /// <summary>A large dialog over everything else, which stays off the popup stack.</summary>
    public static Widget ToolWindow(string title, Action onClose, Widget content)
    {
        var dialog = Dialog(title: null, size: new(1760, 860), content);
        dialog.Title.Text = title;
        dialog.CloseButton.Clicked += onClose;
        return Image(Dusk.WithAlpha(0.5f), dialog).Stretch();
    }
}
