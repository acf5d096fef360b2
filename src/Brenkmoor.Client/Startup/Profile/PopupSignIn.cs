/*
 * Lays out a dressed figure beside the fields for name, gender, season and birthday. Build creates
 * the approve button and connects the events; Show then prepares the rig and its two skins, and
 * leaves the button off until a name is typed. A switch of gender runs Dress, which puts on the
 * skin that matches.
 */
namespace Brenkmoor.Client.Startup;

/// <summary>
/// Asks for a character's name, gender and birthday. Nothing opens it, and its approval goes nowhere.
/// </summary>
public sealed class PopupSignIn : PopupBase
{
    private readonly GenderChooseGroup _genderChooseGroup = new();
    private readonly TextField _nameTextbox = Theme.Field(LocalizeKey.Profile_Label_Name);
    private readonly SkeletonGraphic _spineCharacter = new() { FitToRect = true };
    private readonly Skin _boySkin = new("boy");
    private readonly Skin _girlSkin = new("girl");
    /// <summary>
    /// Null until Build assigns it, so whatever touches the button has to run after Build.
    /// </summary>
    private TextButton _approveButton = null!;

    public SeasonChooseGroup Season { get; } = new();

    public BirthdayChooseGroup Birthday { get; } = new();

    public void Show()
    {
        ShowPopup();
        // The rig is fetched only while the figure has none; a later Show reuses the one already
        // set.
        var figure = _spineCharacter.Skeleton.Data ??= Game.Content.Skeleton("characters/profile");
        // Each outfit is put together from a head and a body. The names have to match skins in the
        // rig, as the "!" silences the compiler but checks nothing.
        _boySkin.Add(figure.FindSkin("Head/Head_Char_01")!);
        _boySkin.Add(figure.FindSkin("Body/Body_Char_01")!);
        _girlSkin.Add(figure.FindSkin("Head/Head_Mainchar_woman")!);
        _girlSkin.Add(figure.FindSkin("Body/Body_Mainchar_woman")!);
        _spineCharacter.Track.Keep("idle");
        // Needed for the first outfit: the group chose male before anyone could hear Changed.
        Dress();
        _approveButton.SetInteractable(false);
    }

    public void Hide() => TryClose();

    public void OnNameboxOnEdit(string text) => _approveButton.SetInteractable(text.Length > 0);

    public void OnApproveButtonPressed() => Sounds.Click();

    protected override Widget Build()
    {
        _nameTextbox.Changed += OnNameboxOnEdit;
        _genderChooseGroup.Changed += Dress;
        return Theme.Dialog(LocalizeKey.Profile_Title, size: new(1200, 720), Row(gap: 40,
            Theme.Well(_spineCharacter.Fill()).Padded(40).Width(400),
            Column(gap: 24,
                _nameTextbox,
                _genderChooseGroup,
                Theme.Text(LocalizeKey.Profile_Label_Birthday, Theme.Strong),
                Season,
                Birthday,
                _approveButton = Theme.PrimaryButton(LocalizeKey.Confirm_Btn_Accept, OnApproveButtonPressed)).Fill()));
    }

    private void Dress() => _spineCharacter.Skeleton.Skin = _genderChooseGroup.IsMale ? _boySkin : _girlSkin;
}
