/*
 * Makes accounts in two steps. SendCode checks the form, keeps a SignUp on the session and tells
 * its code in a notice; Confirm checks the form again, then the ration and the code, and adds the
 * account. Each FaultOf method returns the key of a text that says what is wrong, or null, and
 * Verdict turns that into the reply, so a refusal here is an ordinary answer and not an exception.
 * The pending sign-up belongs to the session, while the accounts and the ration are reached
 * through the exchange.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.LocalServer.Storage;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Sign-up. There is no e-mail, so the code goes to the connection that asked, as a notice.</summary>
internal static class SignUpHandlers
{
    private const int ResendSeconds = 30;
    /// <summary>
    /// Counted from SentAt, which a resend renews along with the code.
    /// </summary>
    private static readonly TimeSpan CodeLife = TimeSpan.FromMinutes(10);

    public static void AddTo(Routes routes)
    {
        routes.AddOpen(REGISTER, REGISTER_SUB.REGISTER_REQUEST, request => SendCode(request, isResend: false));
        routes.AddOpen(REGISTER, REGISTER_SUB.REGISTER_RESEND_CODE, request => SendCode(request, isResend: true));
        routes.AddOpen(REGISTER, REGISTER_SUB.REGISTER_CONFIRM_CODE, Confirm);
    }

    /// <summary>
    /// The caller sets the lower bound; sign-up asks for 8. Only ASCII letters and digits pass, so
    /// spaces, accents and signs are refused.
    /// </summary>
    public static bool IsFitName(string name, int shortest) =>
        name.Length >= shortest && name.Length <= 25 && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>Returns the new player's id.</summary>
    public static int AddAccount(Exchange exchange, string name, Secret secret, FarmKind farm)
    {
        var state = FarmPresets.Create(farm, exchange.Accounts.NextId, name, exchange.Now);
        exchange.Accounts.Add(state, secret);
        exchange.Options.Log?.Invoke($"{name} signed up");
        return state.Id;
    }

    private static void SendCode(Request request, bool isResend)
    {
        var (session, now) = (request.Session, request.Exchange.Now);

        // The client's own cool-down runs on its frames, and may end a moment before ours.
        var isTooSoon = isResend && now < session.SignUp?.SentAt.AddSeconds(ResendSeconds - 2);
        // With no earlier sign-up the comparison with null is false, so a resend then works like a
        // first request. After a code sent at 12:00:00, a resend is refused until 12:00:28. The
        // ration is only looked at here; Confirm takes from it.
        var fault = FaultOfForm(request) ?? (isTooSoon ? "SignUp_TooSoon" : null) ?? FaultOfRation(request);
        request.Reply(Verdict(request, fault).WithInt(DataKey.INT_NUMBER, ResendSeconds));
        if (fault is null)
        {
            // Replaces a sign-up that was pending: the old code stops working, and the new one has
            // its own five tries and ten minutes.
            session.SignUp = new SignUp(request.Text(DataKey.STR_NAME), now);
            request.Notice(Texts.Get("SignUp_Code").With(session.SignUp.Code));
        }
    }

    private static void Confirm(Request request)
    {
        var (name, digest) = (request.Text(DataKey.STR_NAME), request.Text(DataKey.STR_PASS));
        // The order matters, since ?? stops at the first fault and FaultOfCode uses up a try. A
        // bad form or a closed ration thus costs none. Checking the form again also catches a name
        // that was taken since the code was sent.
        var fault = FaultOfForm(request) ?? FaultOfRation(request) ?? FaultOfCode(request, name);
        var id = 0;
        if (fault is null)
        {
            request.Exchange.SignUps.Take(request.Exchange.Now);
            // Hashed before, outside the lock, unless there was no sign-up to confirm then.
            var secret = request.Session.NewSecret ?? Secret.Of(digest, request.Exchange.Options.PasswordIterations);
            id = AddAccount(request.Exchange, name, secret, FarmKind.New);
            request.Session.SignUp = null;
        }

        request.Reply(Verdict(request, fault).WithInt(DataKey.INT_USER_ID, id));
    }

    private static string? FaultOfForm(Request request)
    {
        var (name, digest) = (request.Text(DataKey.STR_NAME), request.Text(DataKey.STR_PASS));
        var isDigest = digest.Length == 32 && digest.All(char.IsAsciiHexDigitUpper);
        // The password has to arrive as 32 hexadecimal digits in upper case; lower case is
        // refused. Of the mail address only an @ is asked, and it isn't kept.
        if (!IsFitName(name, shortest: 8) || !isDigest || !request.Text(DataKey.STR_MAIL).Contains('@'))
        {
            return "SignUp_Unfit";
        }

        return request.Exchange.Accounts.IdOf(name) is null ? null : "SignUp_NameTaken";
    }

    private static string? FaultOfRation(Request request) =>
        request.Exchange.SignUps.IsOpen(request.Exchange.Now) ? null : "SignUp_Busy";

    private static string? FaultOfCode(Request request, string name)
    {
        // The name must be the one the code was sent for, in the same case.
        if (request.Session.SignUp is not { TriesLeft: > 0 } signUp || signUp.Name != name
            || request.Exchange.Now > signUp.SentAt + CodeLife)
        {
            return "SignUp_CodeSpent";
        }

        // Counted before the code is compared, so the right code still works on the fifth try, but
        // after five wrong ones even it gets SignUp_CodeSpent. Session.Restore puts back the same
        // object and doesn't return the try.
        signUp.TriesLeft--;
        return request.Text(DataKey.STR_CODE) == signUp.Code ? null : "SignUp_WrongCode";
    }

    private static XGameObject Verdict(Request request, string? fault) => Payload.Sub(request.Int(DataKey.INT_SUB_CMD))
        .WithBool(DataKey.BOOL_VALUE, fault is null)
        .WithText(DataKey.STR_CONTENT, fault is null ? "" : request.Say(Texts.Get(fault)));
}
