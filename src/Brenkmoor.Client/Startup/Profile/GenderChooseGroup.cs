/*
 * Offers male and female as two toggles in one ToggleGroup, with male on at first. IsMale answers
 * for both cards, and PopupSignIn hears Changed to dress its figure anew.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>Two cards, of which one is chosen.</summary>
public sealed class GenderChooseGroup : Row
{
    private readonly Toggle _toggleMale;

    public GenderChooseGroup()
        : base(gap: 16)
    {
        _toggleMale = Add(Choice(LocalizeKey.Profile_Gender_Male, OnMaleClick));
        _ = new ToggleGroup(_toggleMale, Add(Choice(LocalizeKey.Profile_Gender_Female, OnFemaleClick)));
        _toggleMale.IsOn = true;
        // Listening to one toggle is enough, since any switch between two cards changes this one
        // too. The subscription follows the first IsOn, so the initial choice doesn't raise
        // Changed.
        _toggleMale.Changed += _ => Changed?.Invoke();
    }

    public event Action? Changed;

    public bool IsMale => _toggleMale.IsOn;

    public void OnMaleClick() => Sounds.Click();

    public void OnFemaleClick() => Sounds.Click();

    private static Toggle Choice(string caption, Action onClick)
    {
        var rim = Theme.Highlight().Hidden();
        return Toggle(isOn => rim.Active = isOn, Theme.Card(Theme.Text(caption, Theme.Strong)), rim)
            .Height(80).Fill().With(toggle => toggle.Clicked += onClick);
    }
}
