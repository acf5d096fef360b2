/*
 * Passes the server's notices, toasts and dialogs on as UI events, and watches for a connection
 * that has gone silent. OnTick adds up the seconds without a message, sends a ping each time the
 * interval is reached and shuts the connection down when too many pings in a row bring nothing
 * back. Process and OnConnected clear both counters, so any message that is handled counts as a
 * sign of life.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Shows the server's notices, toasts and dialogs, and keeps the connection alive.</summary>
public sealed class GeneralController : BaseController
{
    /// <summary>
    /// How many pings may be sent with no message in between. With one-second ticks they go out
    /// after 20, 40 and 60 seconds of silence, and the third ends the connection.
    /// </summary>
    private const int _LIMIT_PING = 3;
    /// <summary>
    /// Despite its name this is the number of seconds between pings, not a rate.
    /// </summary>
    private const int _PING_PER_SEC = 20;

    private int _countPing;
    private int _gameSec;

    public GeneralController(GameData gameData, GameController gameController)
        : base(gameData, gameController) => MessageSystem.StartListening(MessageKey.GameTime.Tick, OnTick);

    /// <summary>
    /// Cleared whatever the outcome, so that silence on an earlier connection doesn't count against
    /// the next one.
    /// </summary>
    public override void OnConnected(bool isSucess, NetworkManager.DISCONNECT_ERROR error) => _countPing = _gameSec = 0;

    public override void Process(int command, XGameObject go)
    {
        base.Process(command, go);
        switch (command)
        {
            case CommandKey.POPUP_MESSAGE:
                ProcessPopupMessage(go);
                break;
            case CommandKey.SHOW_TOAST:
                ProcessShowToast(go);
                break;
            case CommandKey.OPEN_DLG:
                ProcessInputPopup(go);
                break;
            case CommandKey.OPEN_YES_NO_DLG:
                ProcessYesNoDialog(go);
                break;
        }

        // Reached for commands without a case above too, so any kind of message restarts the
        // count, not just an answer to a ping.
        ResetPingLoop();
    }

    private static void ProcessPopupMessage(XGameObject data)
    {
        var text = data.Text(DataKey.STR_MSG);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice,
            new PopupNotice.NoticeData { ID = GameConstants.PopupID.NOTICE, Content = text });

        // A notice can carry a verification code, which must not reach the log.
        Log.Info($"ProcessPopupMessage: {text.Length} characters");
    }

    private static void ProcessShowToast(XGameObject data)
    {
        var text = data.Text(DataKey.STR_MSG);
        var position = data.Int(DataKey.INT_POSITION);
        Log.Info($"ProcessShowToast - MSG: {text} - POS: {position}");
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ReceiveToastInfo, (ToastPosition)position, text);
    }

    private static void ProcessInputPopup(XGameObject data)
    {
        Log.Info("ProcessInputPopup");
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupInputMsg,
            data.Int(DataKey.INT_ID), data.Text(DataKey.STR_MSG), data.Int(DataKey.INT_IDX));
    }

    private static void ProcessYesNoDialog(XGameObject data)
    {
        var id = data.Int(DataKey.INT_ID);
        var text = data.Text(DataKey.STR_MSG);
        Log.Info($"ProcessYesNoDialog - ID: {id} - Msg: {text}");
        // Both callbacks capture the dialog's id, so that the answer, whenever it is given, names
        // the question it belongs to.
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupConfirm, new PopupConfirm.ConfirmData
        {
            Content = text,
            CallbackAccept = () => NetworkSender.ResponseYesNoDialog(id, true),
            CallbackDecline = () => NetworkSender.ResponseYesNoDialog(id, false),
        });
    }

    private void ResetPingLoop()
    {
        Log.Info("<<< Received MSG. Reset count ping");
        _countPing = _gameSec = 0;
    }

    private void OnTick(int gameSec)
    {
        var network = NetworkManager.Instance;
        // Time without a connection isn't counted, and no ping is attempted.
        if (!network.IsConnected())
        {
            return;
        }

        _gameSec += gameSec;
        if (_gameSec < _PING_PER_SEC)
        {
            return;
        }

        // Set to zero rather than reduced by the interval: a tick that brings the sum to 25 sends
        // one ping and drops the extra 5.
        _gameSec = 0;
        NetworkSender.Ping();
        Log.Info("Send Ping");
        // The count includes the ping just sent, so the last one is followed by the shutdown
        // within the same tick, without waiting for an answer.
        if (++_countPing >= _LIMIT_PING)
        {
            network.Shutdown(ShutdownReason.OutOfPing, false, true, NetworkManager.DISCONNECT_TYPE.OUT_OF_PING);
        }
    }
}
