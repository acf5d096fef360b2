namespace Brenkmoor.Client.UI;

/// <summary>One toast's box, as large as its text.</summary>
public sealed class ToastMessageUI : Widget
{
    private readonly Label _txtMessage = Label(Theme.Light.Sized(34)).AtMost(1100, 270);

    public ToastMessageUI()
    {
        Add(Theme.DarkPanel(_txtMessage).Padded(56, 24));
        this.At(Anchor.Center);
    }

    /// <summary>Fills the box and leaves it invisible, ready to fade in.</summary>
    public void SetMessage(string msg)
    {
        _txtMessage.Text = msg;
        Alpha = 0;
    }
}
