/*
 * Builds the scene's widgets and keeps the ones that the rest of the class changes later. The
 * constructor calls Build once, and the nested calls assign the fields as they create each widget,
 * so nothing may use those fields earlier. The panel holds four boxes of which one shows at a
 * time, with the notice and the login progress hanging below them. What is hidden here is shown
 * later by the download, login and sign-up handlers.
 */
namespace Brenkmoor.Client.Startup;

public sealed partial class LoginSceneManager
{
    /// <summary>
    /// Shared by all four boxes, so the width stays the same when one replaces another. The notice
    /// below them wraps at 700 - 64 = 636.
    /// </summary>
    private const float BoxWidth = 700;
    /// <summary>
    /// Where ShowPanel slides the logo to make room for the panel, while it shrinks to the scale
    /// below.
    /// </summary>
    private const float LogoBesidePanel = -390;
    private const float LogoScaleBesidePanel = 0.78f;

    private readonly Logo _logo = new();
    private readonly Label _versionText = Label(Theme.Badge);
    private readonly Label _txtContentDownload = Label(Theme.Light);
    private readonly Label _txtLogginIn = Label(Theme.Light);
    private readonly Label _txtNotice = Label(Theme.Strong with { Color = Theme.Shortage });

    private readonly TextField inputUsername = Theme.Field(LocalizeKey.Login_Text_Enter_Username);
    private readonly TextField inputPassword = PasswordField(LocalizeKey.Login_Text_Enter_Password);
    private readonly TextField inputPasswordReEnter = PasswordField(LocalizeKey.Login_Text_Re_Enter_Password);
    private readonly TextField inputEmail = Theme.Field(LocalizeKey.Login_Text_Enter_Email);
    private readonly TextField inputVerificationCode = Theme.Field(LocalizeKey.Login_Text_Enter_Code);
    private readonly Label txtUsernameHint = Hint().Localized(LocalizeKey.Login_Text_Hint_Username);
    private readonly Label txtPasswordHint = Hint().Localized(LocalizeKey.Login_Text_Hint_Password_Length);
    private readonly Label txtPasswordReEnterHint = Hint().Localized(LocalizeKey.Login_Text_Password_Not_Match);
    private readonly Label txtEmailHint = Hint().Localized(LocalizeKey.Login_Text_Invalid_Email);
    private readonly Label txtEmailCodeHint = Hint();
    private readonly Label txtEmailVerificationDescription = Label(Theme.Body);
    private readonly Label txtDidnotReceiveTheCodeDescription = Label(Theme.Body);
    private readonly Label txtResendCode = Theme.Text(LocalizeKey.Login_Text_Resend_Code, Theme.Strong);

    // By gender.
    private readonly List<Widget> _listDefaultCharacterGroup = [];
    /// <summary>
    /// OnChooseDefaultPeople picks from this list by the number of the gender, so the order in
    /// which CharacterChoice creates the cards must agree with the enum's values.
    /// </summary>
    private readonly List<Widget> _listAvaHighlight = [];
    private readonly List<TextButton> _listBtnDefaultCharacter = [];

    /// <summary>
    /// The fields from here on are null until Build has run in the constructor.
    /// </summary>
    private Canvas _canvas = null!;
    private Widget _bot = null!;
    private Widget rootPanel = null!;
    private Widget _boxes = null!;
    private Widget _groupNotice = null!;
    private Widget _groupLoggingIn = null!;
    private Widget _groupSuccess = null!;
    private Widget _groupChooseDefaultCharacter = null!;
    private Dialog rtPopupBg = null!;
    private Dialog rtPopupEmailVerification = null!;
    private Dialog rtPopupDidnotReceiveCode = null!;
    private Dialog rtPopupVerificationComplete = null!;
    private Widget groupInputReEnterPassword = null!;
    private Widget groupInputEmail = null!;
    private Widget txtLinkSignUpHere = null!;
    private Widget txtLinkSignInHere = null!;
    private TextButton btnSignIn = null!;
    private TextButton btnSignUp = null!;
    private TextButton btnSubmitCode = null!;
    private Button btnResendCode = null!;

    /// <summary>
    /// Starts hidden; UpdateContent shows a field's hint once something invalid has been typed.
    /// </summary>
    private static Label Hint() => Label(Theme.Caption with { Color = Theme.Shortage }).Aligned(Anchor.Left).Hidden();

    /// <summary>
    /// Starts masked, and the eye that WithEye adds switches the masking.
    /// </summary>
    private static TextField PasswordField(string placeholder) =>
        Theme.Field(placeholder).With(field => field.IsPassword = true);

    /// <summary>
    /// Keeps title, field and hint in one column, so that SwitchMode can hide all three by hiding
    /// the entry.
    /// </summary>
    private static Widget Entry(string title, Widget field, Label hint) =>
        Column(Theme.Text(title, Theme.Strong).Aligned(Anchor.Left), field, hint);

    /// <summary>
    /// Anchors and position are overwritten after Theme.Dialog has made the box, which discards any
    /// placing it gave. The title may be null, as it is for the form, whose title SwitchMode writes
    /// for each mode.
    /// </summary>
    private static Dialog Box(string? title, params ReadOnlySpan<Node> rows) =>
        Theme.Dialog(title, size: new(BoxWidth, 0), Column(gap: 16, rows)).WithoutClose()
            .With(box => (box.Anchors, box.AnchoredPosition) = (null, default));

    private static Widget OtherMode(string question, string answer, Action onClick) =>
        Row(gap: 16, Theme.Text(question, Theme.Body), Theme.SecondaryButton(answer, onClick).Small());

    /// <summary>
    /// Makes a new node on every call, because the status bar and the login progress each need
    /// their own. Five seconds a turn is 72 degrees a second.
    /// </summary>
    private static Image SlowSpinner() => Theme.Icon("spinner", StatusBar.IconSize).With(new Spin(secondsPerTurn: 5));

    /// <summary>
    /// The children are listed from back to front: sky, landscape, logo, then the parts that lie
    /// over them. The status bar is the one switched part that starts visible, since the scene
    /// opens with connecting and downloading.
    /// </summary>
    private Canvas Build() => _canvas = new Canvas(
        UiLayer.Scene,
        Landscape.Sky(),
        new Landscape(),
        _logo,
        Theme.DarkPanel(_versionText.SingleLine()).At(Anchor.BottomLeft, 24, 16),
        _bot = new StatusBar(SlowSpinner(), _txtContentDownload),
        _groupSuccess = new StatusBar(
            Theme.Icon("check", StatusBar.IconSize),
            Theme.Text(LocalizeKey.Login_Text_Login_Successfully, Theme.Light)).Hidden(),
        rootPanel = Panel().At(Anchor.Center, 520, -8).Hidden(),
        _groupChooseDefaultCharacter = CharacterChoice().Hidden());

    /// <summary>
    /// The notice and the login progress lie outside _boxes, because ShowOnly hides every child of
    /// that overlay. Pinned by their top to the panel's bottom edge, they hang beneath whichever
    /// box is open. Hiding the whole panel also makes the progress inactive in the hierarchy, which
    /// SignInAsync takes as a sign to stop waiting.
    /// </summary>
    private Widget Panel() => Overlay(
        _boxes = Overlay(
            rtPopupBg = Form(),
            rtPopupEmailVerification = Verification().Hidden(),
            rtPopupDidnotReceiveCode = Help().Hidden(),
            rtPopupVerificationComplete = Completion().Hidden()),
        Overlay(
            _groupNotice = Theme.Paper(_txtNotice.AtMost(width: BoxWidth - 64)).Hidden(),
            _groupLoggingIn = Theme.DarkPanel(Row(gap: 20, SlowSpinner(), _txtLogginIn)).Padded(32, 16).Hidden())
        .At(Anchor.Bottom, y: -8).Pivoted(Anchor.Top));

    /// <summary>
    /// One column serves both modes, and SwitchMode hides the rows that don't apply: two entries
    /// remain for signing in, four for signing up. Their order from top to bottom matches Fields,
    /// so Tab moves downwards.
    /// </summary>
    private Dialog Form() => Box(
        title: null,
        Entry(LocalizeKey.Login_Label_Username, inputUsername, txtUsernameHint),
        Entry(LocalizeKey.Login_Label_Password, WithEye(inputPassword), txtPasswordHint),
        groupInputReEnterPassword =
            Entry(LocalizeKey.Login_Text_ReEnter_Password, WithEye(inputPasswordReEnter), txtPasswordReEnterHint),
        groupInputEmail = Entry(LocalizeKey.Login_Label_Email, inputEmail, txtEmailHint),
        btnSignIn = Theme.PrimaryButton(LocalizeKey.Login_Button_Login, ListenerButtonSignIn).Width(360),
        btnSignUp = Theme.PrimaryButton(LocalizeKey.Login_Button_Sign_Up, ListenerButtonSignUp).Width(360),
        txtLinkSignUpHere = OtherMode(
            LocalizeKey.Login_Text_New_Here, LocalizeKey.Login_Button_Register, OnSignUpTextPressed),
        txtLinkSignInHere = OtherMode(
            LocalizeKey.Login_Text_Already_Have_Account, LocalizeKey.Login_Button_Login, OnSignInTextPressed));

    private Widget WithEye(TextField field)
    {
        var eye = new ToggleButton(Image(), Image("startup/eye_closed"), Image("startup/eye_open")).Named("Eye");
        // The handler captures this field and this eye, so each password is shown or hidden on its
        // own.
        eye.Clicked += () => ListenerButtonShowHidePassword(field, eye);
        // Keeps the text clear of the eye: 64 wide and 16 from the edge, it takes up 80, which
        // leaves a gap of 8.
        field.Padding = field.Padding with { Right = 88 };
        return Overlay(field, eye.Size(64).At(Anchor.Right, -16));
    }

    /// <summary>
    /// The description is left empty here, as it names the typed address and is written by
    /// ShowVerification. The resend label has a field besides its button, because AllowResend
    /// changes its colour too.
    /// </summary>
    private Dialog Verification() => Box(
        LocalizeKey.Login_Text_Email_Verification,
        txtEmailVerificationDescription,
        Entry(LocalizeKey.Login_Text_Email_Code, inputVerificationCode, txtEmailCodeHint),
        Row(
            Theme.Pressable(
                ListenerButtonDidnotReceiveTheCode,
                Theme.Text(LocalizeKey.Login_Text_Didnot_Receive_Code, Theme.Strong)),
            Spacer(),
            btnResendCode = Theme.Pressable(ListenerButtonResendCode, txtResendCode)).Height(64),
        Row(gap: 32,
            Theme.SecondaryButton(LocalizeKey.Login_Button_Back, ListenerButtonBackVerficationCode),
            btnSubmitCode = Theme.PrimaryButton(LocalizeKey.Login_Button_Submit, ListenerButtonSubmitCode)));

    /// <summary>
    /// Its text also contains the address, so ListenerButtonDidnotReceiveTheCode fills it in when
    /// the box opens.
    /// </summary>
    private Dialog Help() => Box(
        LocalizeKey.Login_Text_Didnot_Receive_Code,
        Image("startup/letter").Size(160),
        txtDidnotReceiveTheCodeDescription,
        Theme.SecondaryButton(LocalizeKey.Login_Button_Back, ListenerButtonCloseDidnotReceiveTheCode));

    /// <summary>
    /// Playing from here signs in with the name and password still in the hidden form, which is why
    /// nothing on the way to this box may empty them.
    /// </summary>
    private Dialog Completion() => Box(
        LocalizeKey.Login_Text_Get_Data_Successfully,
        Overlay(Theme.Rays(240), Theme.Icon("check", 128)),
        Theme.Text(LocalizeKey.Login_Text_Welcome_To_Brenkmoor, Theme.Heading),
        Theme.Text(LocalizeKey.Login_Text_Complete_Verification_Email, Theme.Body),
        Theme.PrimaryButton(LocalizeKey.Login_Button_Play_Game_Now, ListenerButtonPlayGameNow).Width(360),
        Theme.SecondaryButton(LocalizeKey.Login_Button_Go_To_Dapp, ListenerButtonGoToDapp).Small());

    /// <summary>
    /// Male is created first and stands on the left, female second on the right. OffScreen relies
    /// on this when it sends the first card left and the other right. The centres are 600 apart and
    /// the portraits 420 wide, which leaves 180 between them for the frames and the gap.
    /// </summary>
    private Widget CharacterChoice() => Overlay(
        Image(Theme.Dusk.WithAlpha(0.3f)),
        Theme.Ribbon(Theme.Text(LocalizeKey.Login_Title_Choose_Character, Theme.Title)).At(Anchor.Center, y: 430),
        CharacterCard(CharGender.male, LocalizeKey.Login_Button_Choose_Male).At(Anchor.Center, -300, -24),
        CharacterCard(CharGender.female, LocalizeKey.Login_Button_Choose_Female).At(Anchor.Center, 300, -24)).Stretch();

    /// <summary>
    /// Creates one card and appends its parts to the three lists in the same call, so one index
    /// means the same character in each of them.
    /// </summary>
    private Widget CharacterCard(CharGender gender, string caption)
    {
        // The asset's name contains the enum member's name, as in characters/default_male_1, so
        // renaming a member changes which skeleton is loaded.
        var figure = new SkeletonGraphic(Game.Content.Skeleton($"characters/default_{gender}_1")).Scaled(2.3f);
        figure.Track.Play("idle", loop: true);
        var highlight = Overlay(Theme.Rays(440), Theme.Highlight()).Stretch().Named($"Chosen {gender}");
        var button = Theme.PrimaryButton(caption, () => OnButtonChooseDefaultPressed(gender));
        var portrait = new Button(Image("startup/meadow"), highlight, figure.At(Anchor.Bottom, y: 48));
        // A press on the portrait is handed to the button, so both lead to the same request.
        portrait.Clicked += () => button.OnPointerClick(default);
        var card = Theme.Frame(Column(gap: 24, portrait.Size(420, 500), button.Width(360)));

        // The highlight is visible when created; ShowChooseDefaultCharacter hides it before the
        // cards appear.
        _listAvaHighlight.Add(highlight);
        _listBtnDefaultCharacter.Add(button);
        _listDefaultCharacterGroup.Add(card);
        return card;
    }
}
