namespace Brenkmoor.Client.UI;

/// <summary>A button that shows one of two icons, as its owner says.</summary>
public sealed class ToggleButton(Image background, Widget iconOn, Widget iconOff)
    : CustomZoomableButton(background, iconOn, iconOff.Hidden())
{
    public void SetStatus(bool isOn) => (iconOn.Active, iconOff.Active) = (isOn, !isOn);
}
