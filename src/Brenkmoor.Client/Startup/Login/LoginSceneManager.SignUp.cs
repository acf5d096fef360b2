/*
 * Takes a new account from registration through the emailed code to the first login. Each button
 * sends a request and is switched off, and the matching answer handler opens the next box or
 * switches the button on again. The form's fields stay filled throughout, since the later requests
 * and the login read them again. A cooldown with its own cancellation source limits how often the
 * code can be resent.
 */
namespace Brenkmoor.Client.Startup;

// From the filled-in sign-up form to the confirmed account.
public sealed partial class LoginSceneManager
{
    /// <summary>
    /// False while a cooldown runs. UpdateContent applies it to the resend button at every change
    /// of the form.
    /// </summary>
    private bool canResendCode = true;
    private CancellationTokenSource? ctsCooldownResendCode;

    /// <summary>
    /// Read afresh from the fields for each request, so registering, confirming and resending send
    /// the same data as long as the form is untouched. The password is hashed in the same way as in
    /// SignInAsync, and the two must agree.
    /// </summary>
    private RegisterData Registration => new()
    {
        Username = inputUsername.Text,
        Password = inputPassword.Text.ToMD5(),
        Email = inputEmail.Text,
        AppVersion = Application.Version,
    };

    protected override void OnDestroyed() => ctsCooldownResendCode?.Dispose();

    private static void ShowRefusal(string message) => MessageSystem.TriggerEvent(
        MessageKey.PopupMessage.ShowPopupNotice,
        new PopupNotice.NoticeData { ID = GameConstants.PopupID.NOTICE, Content = message });

    private static void ListenerButtonGoToDapp()
    {
        Sounds.Click();
        var link = GameController.Instance.Data.SocialData.GetUrlSocialByType(GameConstants.SocialType.DAPP);
        if (!LinkOpener.Open(link.Trim()))
        {
            Toast.Show(LocalizeKey.Notice_Coming_Soon);
        }
    }

    private void ListenerButtonSignUp()
    {
        Sounds.Click();
        NetworkSender.RequestRegisterAccount(Registration);
        btnSignUp.SetInteractable(false);
    }

    private void OnRegisterAccount(bool success, string message, int timeLeft)
    {
        if (!success)
        {
            ShowRefusal(message);
            btnSignUp.SetInteractable(true);
            return;
        }

        ShowVerification();
        // ShowVerification keeps a typed code, for the way back from the help box, so a new
        // registration has to clear it here.
        inputVerificationCode.Text = "";
        UpdateContent();
        CooldownSendCode(timeLeft).Forget();
    }

    /// <summary>
    /// The time is in seconds: 60 becomes a wait of 60,000 ms. A call during a cooldown returns at
    /// once and leaves the running one as it is.
    /// </summary>
    private async Task CooldownSendCode(int timeLeft)
    {
        if (!canResendCode)
        {
            return;
        }

        // An older wait can still be running although resending is allowed: going back to the form
        // makes ResetInputField set canResendCode to true. It is cancelled here before the next
        // one starts.
        ctsCooldownResendCode?.Cancel();
        ctsCooldownResendCode?.Dispose();
        ctsCooldownResendCode = new CancellationTokenSource();
        canResendCode = false;
        UpdateContent();
        await Delay(timeLeft * 1000, ctsCooldownResendCode.Token);
        canResendCode = true;
        UpdateContent();
    }

    private void ListenerButtonSubmitCode()
    {
        Sounds.Click();
        NetworkSender.RequestConfirmVerificationCode(Registration, inputVerificationCode.Text);
        btnSubmitCode.SetInteractable(false);
    }

    private void OnConfirmCode(bool success, string message)
    {
        if (success)
        {
            PopUp(rtPopupVerificationComplete);
            return;
        }

        // Set without a call to UpdateContent afterwards, which would hide the hint again. The
        // next edit does that.
        txtEmailCodeHint.Text = message;
        txtEmailCodeHint.Active = true;
        btnSubmitCode.SetInteractable(true);
        CheckActiveInputSource();
    }

    private void ListenerButtonResendCode()
    {
        Sounds.Click();
        NetworkSender.RequestResendVerificationCode(Registration);
        // Changes only the button. If canResendCode were cleared here, CooldownSendCode would
        // return at its first check when the answer comes.
        AllowResend(false);
    }

    private void OnResendCode(bool success, string message, int timeLeft)
    {
        if (success)
        {
            CooldownSendCode(timeLeft).Forget();
        }
        else
        {
            AllowResend(true);
            ShowRefusal(message);
        }
    }

    private void AllowResend(bool isAllowed)
    {
        btnResendCode.Interactable = isAllowed;
        txtResendCode.Color = isAllowed ? Theme.Link : Theme.LinkWaiting;
    }

    private void ListenerButtonBackVerficationCode()
    {
        Sounds.Click();
        // The box is swapped before the reset, because CheckActiveInputSource chooses the code
        // field for as long as the verification box is active.
        PopUp(rtPopupBg);
        ResetInputField();
    }

    private void ListenerButtonDidnotReceiveTheCode()
    {
        Sounds.Click();
        PopUp(rtPopupDidnotReceiveCode);
        txtDidnotReceiveTheCodeDescription.Text = WithEmail(LocalizeKey.Login_Text_Didnot_Receive_Code_Description);
    }

    private void ListenerButtonCloseDidnotReceiveTheCode()
    {
        Sounds.Click();
        ShowVerification();
    }

    private void ListenerButtonPlayGameNow() => ListenerButtonSignIn();

    private void ShowVerification()
    {
        PopUp(rtPopupEmailVerification);
        txtEmailVerificationDescription.Text = WithEmail(LocalizeKey.Login_Text_Verification_Description);
        CheckActiveInputSource();
    }

    private string WithEmail(string key) =>
        LocalizationManager.GetStringFormat(key, $"<color=blue>{inputEmail.Text}</color>");

    /// <summary>
    /// Grows the box from nothing to full size in a quarter of a second, after hiding the others.
    /// </summary>
    private void PopUp(Widget box)
    {
        ShowOnly(box);
        box.Scale = Vector2.Zero;
        box.TweenScale(1, PopSeconds);
    }

    private void ShowOnly(Widget box)
    {
        _boxes.HideChildren();
        box.Active = true;
    }
}
