/*
 * Turns the server's answers about signing up into events. Process picks a method by subcommand:
 * the answers to a request and to a resend have the same form and share ResponseCodeSent, while
 * the answer to a confirmed code has no time left and may also raise a tracking event. Nothing is
 * stored here, and a refusal is passed on just like a success, with its flag and text. Other
 * subcommands are only logged.
 */
using static Brenkmoor.Protocol.CommandKey.REGISTER_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Passes the answers of the sign-up and its e-mail code on to the login scene.</summary>
public sealed class ProcessRegister(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info($"ProcessRegister {go.SubCommand()}");
        switch (go.SubCommand())
        {
            case REGISTER_REQUEST:
                ResponseRegisterRequest(go);
                break;
            case REGISTER_CONFIRM_CODE:
                ResponseConfirmCode(go);
                break;
            case REGISTER_RESEND_CODE:
                ResponseResendCode(go);
                break;
        }
    }

    private static void ResponseRegisterRequest(XGameObject data) =>
        ResponseCodeSent(data, nameof(ResponseRegisterRequest), MessageKey.Register.RegisterAccount);

    private static void ResponseResendCode(XGameObject data) =>
        ResponseCodeSent(data, nameof(ResponseResendCode), MessageKey.Register.ResendCode);

    /// <summary>
    /// The event key decides which listeners hear the answer; the step is used only in the log.
    /// </summary>
    private static void ResponseCodeSent(XGameObject data, string step, EventKey<bool, string, int> key)
    {
        var isSuccess = data.Bool(DataKey.BOOL_VALUE);
        var content = data.Text(DataKey.STR_CONTENT);
        var timeLeft = data.Int(DataKey.INT_NUMBER);
        Log.Info($"{Describe(step, isSuccess, content)} - TimeLeft:{timeLeft}");
        MessageSystem.TriggerEvent(key, isSuccess, content, timeLeft);
    }

    private static void ResponseConfirmCode(XGameObject data)
    {
        var isSuccess = data.Bool(DataKey.BOOL_VALUE);
        var content = data.Text(DataKey.STR_CONTENT);
        Log.Info(Describe(nameof(ResponseConfirmCode), isSuccess, content));
        // Listeners hear of a refused code as well, and tell the two cases apart by the flag.
        MessageSystem.TriggerEvent(MessageKey.Register.ConfirmCode, isSuccess, content);
        if (isSuccess)
        {
            // The registration is tracked only once the code is accepted, not when it is sent, so
            // a resend does not count as another one. The user ID is read only in this case.
            MessageSystem.TriggerEvent(MessageKey.Tracking.Register, data.Int(DataKey.INT_USER_ID));
        }
    }

    private static string Describe(string step, bool isSuccess, string content) =>
        $">>> ProcessRegister - {step}: IsSuccess:{isSuccess} - Content:{content}";
}
