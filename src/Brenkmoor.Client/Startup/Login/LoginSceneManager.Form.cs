/*
 * Keeps the login form's state in step with what is typed. Each field's handler stores a validity
 * flag and calls UpdateContent, which derives hints and buttons from the flags. The rules depend
 * on the mode, which is read from the sign-in button's visibility, so SwitchMode sets the buttons
 * before it empties the fields. OnUpdate calls HandleKeys, which moves the focus with Tab and
 * presses the button on show with Enter.
 */
using System.Text.RegularExpressions;

namespace Brenkmoor.Client.Startup;

// The form's two modes, its checks and its keys.
public sealed partial class LoginSceneManager
{
    private const string REGEX_USERNAME = "^[A-Za-z0-9]{8,25}$";
    private const int CodeLength = 6;

    /// <summary>
    /// Position in Fields of the field whose turn it is. A click, Tab and Focus all update it, so
    /// Tab goes on from the field last used.
    /// </summary>
    private int inputFieldIndex;
    private bool isUsernameValid;
    private bool isPasswordValid;
    private bool isPasswordReEnterValid;
    private bool isEmailValid;
    private bool isVerificationCodeValid;

    /// <summary>
    /// The mode has no flag of its own, so hiding btnSignIn for another reason would also change
    /// the checks.
    /// </summary>
    private bool IsSignInMode => btnSignIn.Active;

    /// <summary>In the order of the Tab key.</summary>
    private TextField[] Fields => [inputUsername, inputPassword, inputPasswordReEnter, inputEmail];

    /// <summary>
    /// Being active in the hierarchy rules out buttons in a hidden box or panel, even when they are
    /// themselves active and interactable.
    /// </summary>
    private static bool CanPress(Button button) => button is { Interactable: true, ActiveInHierarchy: true };

    /// <summary>
    /// Needs to run once, before the first SwitchMode, because emptying the fields relies on these
    /// handlers.
    /// </summary>
    private void BindFields()
    {
        foreach (var (index, field) in Fields.Index())
        {
            field.EditBegan += _ => inputFieldIndex = index;
        }

        inputUsername.Filter = typed => typed != ' ';
        inputUsername.Changed += OnRegUsernameValueChanged;
        inputPassword.Changed += OnRegPasswordValueChanged;
        inputPasswordReEnter.Changed += OnPasswordReEnterValueChanged;
        inputEmail.Changed += OnRegEmailValueChanged;
        inputVerificationCode.Changed += OnVerificationCodeValueChanged;
    }

    private void OnRegUsernameValueChanged(string text)
    {
        // The 8 to 25 letters and digits are asked of new names only; a sign-in takes any name
        // that is not empty.
        isUsernameValid = IsSignInMode ? text.Length > 0 : Regex.IsMatch(text, REGEX_USERNAME);
        UpdateContent();
    }

    private void OnRegPasswordValueChanged(string text)
    {
        // A new password has 8 to 49 characters, since the upper bound is exclusive.
        isPasswordValid = IsSignInMode ? text.Length > 0 : text.Length is >= 8 and < 50;
        // A change here can make or break the match as well. If both fields hold the same text and
        // one letter is added to this one, the repeated password becomes invalid without being
        // touched.
        isPasswordReEnterValid = text.Length > 0 && (IsSignInMode || text == inputPasswordReEnter.Text);
        UpdateContent();
    }

    private void OnPasswordReEnterValueChanged(string text)
    {
        isPasswordReEnterValid = text.Length > 0 && (IsSignInMode || text == inputPassword.Text);
        UpdateContent();
    }

    private void OnRegEmailValueChanged(string text)
    {
        isEmailValid = GameUtility.IsValidatedEmail(text);
        UpdateContent();
    }

    private void OnVerificationCodeValueChanged(string text)
    {
        isVerificationCodeValid = text.Length == CodeLength;
        UpdateContent();
    }

    private void UpdateContent()
    {
        // Any edit clears the last error, and the code hint below. Code that shows either must
        // therefore do so after calling this.
        ShowError("");
        // An empty field is invalid but gets no hint, so a fresh form doesn't open full of
        // warnings.
        txtUsernameHint.Active = !isUsernameValid && inputUsername.Text.Length > 0;
        txtPasswordHint.Active = !isPasswordValid && inputPassword.Text.Length > 0;
        txtPasswordReEnterHint.Active = !isPasswordReEnterValid && inputPasswordReEnter.Text.Length > 0;
        txtEmailHint.Active = !isEmailValid && inputEmail.Text.Length > 0;
        txtEmailCodeHint.Active = false;
        btnSignIn.SetInteractable(isUsernameValid && isPasswordValid && !_groupLoggingIn.Active);
        btnSignUp.SetInteractable(isUsernameValid && isPasswordValid && isEmailValid && isPasswordReEnterValid);
        btnSubmitCode.SetInteractable(isVerificationCodeValid);
        AllowResend(canResendCode);
    }

    private void OnSignInTextPressed() => SwitchMode(isSignUp: false);

    private void OnSignUpTextPressed()
    {
        Sounds.Click();
        SwitchMode(isSignUp: true);
    }

    private void SwitchMode(bool isSignUp)
    {
        groupInputReEnterPassword.Active = groupInputEmail.Active = isSignUp;
        btnSignUp.Active = txtLinkSignInHere.Active = isSignUp;
        btnSignIn.Active = txtLinkSignUpHere.Active = !isSignUp;
        Say(rtPopupBg.Title, isSignUp ? LocalizeKey.Login_Button_Register : LocalizeKey.Login_Title_Welcome);
        ResetInputField();
    }

    private void ResetInputField()
    {
        // Emptying a field makes it invalid, through its handler.
        foreach (var field in Fields.Append(inputVerificationCode))
        {
            field.Text = "";
        }

        canResendCode = true;
        UpdateContent();
        Focus(inputUsername);
    }

    private void HandleKeys()
    {
        if (Game.Input.WasPressed(Key.Enter))
        {
            PressEnter();
        }

        if (Game.Input.WasPressed(Key.Tab))
        {
            // Wraps within the fields on show: signing in, 1 goes to (1 + 1) % 2 = 0; signing up,
            // 3 goes to (3 + 1) % 4 = 0.
            inputFieldIndex = (inputFieldIndex + 1) % (IsSignInMode ? 2 : Fields.Length);
            CheckActiveInputSource();
        }
    }

    private void PressEnter()
    {
        // Enter also waits for the address lookup to end.
        if (CanPress(btnSignIn) && isDoneGetIP)
        {
            ListenerButtonSignIn();
        }
        else if (CanPress(btnSignUp))
        {
            ListenerButtonSignUp();
        }
        else if (CanPress(btnSubmitCode))
        {
            ListenerButtonSubmitCode();
        }
    }

    /// <summary>
    /// The field must be one of Fields, as its index there is what CheckActiveInputSource uses.
    /// </summary>
    private void Focus(TextField field)
    {
        inputFieldIndex = Array.IndexOf(Fields, field);
        CheckActiveInputSource();
    }

    /// <summary>Gives the keyboard to the field whose turn it is, if that shows.</summary>
    private void CheckActiveInputSource() =>
        (rtPopupEmailVerification.Active ? inputVerificationCode : Fields[inputFieldIndex]).Focus();

    /// <summary>Shows or hides what is typed into a password field.</summary>
    private void ListenerButtonShowHidePassword(TextField field, ToggleButton eye)
    {
        Sounds.Click();
        field.IsPassword = !field.IsPassword;
        eye.SetStatus(field.IsPassword);
        UpdateContent();
    }
}
