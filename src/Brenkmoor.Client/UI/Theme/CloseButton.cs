namespace Brenkmoor.Client.UI;

/// <summary>The round red button. A popup finds the one in its layout and makes it close the popup.</summary>
public sealed class CloseButton : CustomZoomableButton
{
    public CloseButton()
        : base(Image("ui/buttons/close"))
    {
        IsStableContent = true;
        Size = new Vector2(88);
    }
}
