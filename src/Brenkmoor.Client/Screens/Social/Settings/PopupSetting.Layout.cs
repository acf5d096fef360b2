/*
 * Builds the settings dialog: switches and languages in one column, the referral code and page
 * links in the other, bug report and logout below. Build assigns the widget fields while it
 * creates them, so it must have run before ShowPopup or a refresh uses them. Parts with two
 * states, such as code entry and the submitted note, are both created here and switched later
 * through Active.
 */
namespace Brenkmoor.Client.Screens.Social;

public sealed partial class PopupSetting
{
    /// <summary>
    /// Two cells of height 80 with a gap of 8 fill the list's height of 168, so another row would
    /// need a taller list.
    /// </summary>
    private const int ItemCountPerColumn = 2;
    /// <summary>
    /// Shared by the list and its columns, so that one snapped page is one column.
    /// </summary>
    private const float LanguageWidth = 520;

    /// <summary>
    /// Each entry makes one button, in this order. The icon is both the image name under
    /// ui/settings and the widget's name. FEEDBACK has no entry, because the bug report button
    /// leads there.
    /// </summary>
    private static readonly (GameConstants.SocialType Type, string Icon)[] Pages =
    [
        (GameConstants.SocialType.FACEBOOK, "friends"), (GameConstants.SocialType.TELEGRAM, "messages"),
        (GameConstants.SocialType.TWITTER, "news"), (GameConstants.SocialType.DISCORD, "talk"),
        (GameConstants.SocialType.YOUTUBE, "films"), (GameConstants.SocialType.INSTAGRAM, "photos"),
        (GameConstants.SocialType.SUBSTACK, "journal"),
    ];

    /// <summary>
    /// PageButton adds a mark for each page and SetupStatusSocial shows or hides them. A type
    /// listed twice in Pages would overwrite its first mark, which would then no longer be
    /// refreshed.
    /// </summary>
    private readonly Dictionary<GameConstants.SocialType, Widget> _visitedMarks = [];
    private XToggle _toggleBGM = null!;
    private XToggle _toggleSFX = null!;
    private ListView _loopListView = null!;
    private ScrollViewNavigationArrowController _viewNavigation = null!;
    private Label _txtReferralCode = null!;
    private Label _txtReferredBy = null!;
    private Widget _iconCopy = null!;
    private Widget _iconChecked = null!;
    private Widget _bgEmptyRefCode = null!;
    private Widget _bgSubmittedRefCode = null!;
    private TextField _inputRefCode = null!;
    private TextButton _btnSubmitRefCode = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Setting_Title, size: new(1480, 0), Column(gap: 24,
        Row(gap: 24,
            Column(gap: 16, Switches(), Section(LocalizeKey.Setting_Label_Language, LanguageList())).Width(600),
            Column(gap: 16,
                Section(LocalizeKey.RefCode_Text_Your_Ref_Code, Column(gap: 16, OwnCode(), FriendsCode())).Fill(),
                Section(LocalizeKey.Setting_Label_Pages, Row(gap: 12).Holding(Pages.Select(PageButton)))).Fill()),
        Row(gap: 32,
            Theme.SecondaryButton(LocalizeKey.Setting_Button_Bug_Report, ListenerClickBtnBugReport, ButtonColor.Blue),
            Theme.SecondaryButton(LocalizeKey.Setting_Button_Log_Out, ListenerClickBtnLogOut, ButtonColor.Red))));

    private static Widget Section(string heading, Widget content) =>
        Theme.Well(Column(gap: 12, Theme.Text(heading, Theme.Strong.OnWell()), content)).Padded(24, 20);

    private static Row SwitchRow(string icon, string caption, XToggle toggle) => Row(gap: 24,
        Image($"ui/settings/{icon}").Size(72),
        Theme.Text(caption, Theme.Heading.OnWell()),
        Spacer(),
        toggle.Named(icon));

    private Image Switches() => Theme.Well(Column(gap: 16,
            SwitchRow("music", LocalizeKey.Setting_Toggle_Music, _toggleBGM = Theme.Switch(OnToggleBGMPressed)),
            SwitchRow("sound", LocalizeKey.Setting_Toggle_Sound, _toggleSFX = Theme.Switch(OnToggleSFXPressed))))
        .Padded(32, 20);

    private Widget LanguageList() => _viewNavigation = new(
        _loopListView = HorizontalList(gap: 16).Size(LanguageWidth, 168).With(list => list.Snaps = true)
            .WithItems(() => Column(gap: 8).Aligned(Anchor.Top).Width(LanguageWidth), FillColumn));

    /// <summary>
    /// UpdateUIRefCode shows either the copy icon or the check icon, depending on the copy
    /// cooldown.
    /// </summary>
    private Row OwnCode() => Row(gap: 16,
        Theme.Card(_txtReferralCode = Label(Theme.Heading with { Color = Theme.Outline }).Literal().SingleLine())
            .Height(88).Fill(),
        Theme.Pressable(ListenerCopyRefCode,
            Image("ui/buttons/round").Size(88),
            _iconCopy = Image("ui/settings/copy").Size(52),
            _iconChecked = Theme.Icon("check", 52)).Size(88).Named("copy"));

    private Widget FriendsCode() => Overlay(
        _bgEmptyRefCode = Row(gap: 16,
            _inputRefCode = Theme.Field(LocalizeKey.RefCode_Text_Enter_Friend_Code).Fill().With(field =>
            {
                // Typing only decides again whether the button can be pressed. Submitting from the
                // field calls the same listener as the button, which checks that state, so an
                // empty or pending code isn't sent either way.
                field.Changed += _ => OnInputFieldRefCodeValueChanged();
                field.Submitted += _ => ListenerSubmitRefCode();
            }),
            _btnSubmitRefCode = Theme.PrimaryButton(LocalizeKey.RefCode_Button_Submit, ListenerSubmitRefCode).Small()),
        _bgSubmittedRefCode = Row(gap: 16,
            Theme.Icon("check", 48), _txtReferredBy = Label(Theme.Body.OnWell()).SingleLine()))
        .Height(80);

    private Widget PageButton((GameConstants.SocialType Type, string Icon) page) =>
        Theme.Pressable(() => ListenerClickBtnSocial(page.Type),
            Image($"ui/settings/{page.Icon}").Size(88),
            _visitedMarks[page.Type] = Theme.Icon("check", 40).At(Anchor.BottomRight, 6, -6)).Size(88).Named(page.Icon);
}
