namespace Brenkmoor.Client.Net;

/// <summary>
/// The requests that are on their way, in the order in which they were sent, and the rule of which server message
/// answers which of them. Whatever waits for an answer (a tap whose popup is to come, a popup's list, a placement)
/// waits here, so that a message settles the wait that it answers and no other.
/// </summary>
/// <remarks>
/// A reply comes with its request's command, but a refusal (a toast, a notice or a dialog) carries nothing that names
/// what it refuses. The one connection carries both ways in order, and a server that takes a connection's requests in
/// turn answers them in turn, so a refusal is taken to answer the oldest request that is still unanswered. That is why
/// requests that nothing waits for are kept too: the refusal of a harvest sent just before a tap is the harvest's, and
/// leaves the tap waiting for its popup.
/// </remarks>
public sealed class PendingRequests : Singleton<PendingRequests>
{
    /// <summary>
    /// How long a request that nothing waits for may go unanswered. A server that answers does so at once, and one that
    /// says nothing when nothing is due must not take the refusal of a later request upon it.
    /// </summary>
    private const double SilenceSeconds = 2;

    private static readonly int[] Refusals =
        [CommandKey.SHOW_TOAST, CommandKey.POPUP_MESSAGE, CommandKey.OPEN_YES_NO_DLG, CommandKey.OPEN_DLG];

    private static readonly uint[] PlaceKeys = [DataKey.INT_LAND_ID, DataKey.INT_FIELD_ID];

    /// <summary>What a data reply that a wait is for names the same as its request.</summary>
    private static readonly uint[] ReplyKeys = [DataKey.INT_SUB_CMD, DataKey.INT_TYPE, .. PlaceKeys];

    private readonly List<Pending> _pending = [];
    private readonly List<Waiter> _unsent = [];
    private long _sent;

    /// <summary>How a wait ended.</summary>
    public enum Answer
    {
        /// <summary>The request's own reply came, which may still open something.</summary>
        Replied,

        /// <summary>A refusal came, and the reply won't.</summary>
        Refused,

        /// <summary>The connection or the scene that the request was sent in has gone.</summary>
        Forgotten,
    }

    /// <summary>
    /// Waits for the answer to the next request that is sent in this frame. If none is sent, nothing settles the wait.
    /// </summary>
    public void Await(Action<Answer> settled) =>
        _unsent.Add(new Waiter(Game.Current.Time.Frame, settled));

    /// <summary>Told of every request as it is queued.</summary>
    public void Sent(XGameMessage request)
    {
        var time = Game.Current.Time;

        // A wait of an earlier frame had no request of its own.
        for (var i = _unsent.Count - 1; i >= 0; i--)
        {
            if (_unsent[i].Frame != time.Frame)
            {
                _unsent.RemoveAt(i);
            }
        }

        Waiter? waiter = null;
        if (_unsent.Count > 0)
        {
            waiter = _unsent[0];
            _unsent.RemoveAt(0);
        }

        _pending.Add(new Pending(request, waiter, time.UnscaledNow, _sent++));
    }

    /// <summary>Told of every server message once the controllers have had it, or have given up on it.</summary>
    public void Heard(XGameMessage message)
    {
        // Every message comes this way, so this takes nothing from the heap.
        var now = Game.Current.Time.UnscaledNow;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Waiter is null && now - _pending[i].SentAt > SilenceSeconds)
            {
                _pending.RemoveAt(i);
            }
        }

        var isRefusal = Array.IndexOf(Refusals, message.Cmd) >= 0;
        var answered = isRefusal && _pending.Count > 0 ? _pending[0] : null;
        foreach (var each in _pending)
        {
            if (!isRefusal && answered is null && Answers(message, each))
            {
                answered = each;
            }
        }

        if (answered is null)
        {
            return;
        }

        // What nothing waits for and was asked before has had whatever answer it gets. A wait waits for its own.
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var each = _pending[i];
            if (each == answered || (each.Waiter is null && each.Order < answered.Order))
            {
                _pending.RemoveAt(i);
            }
        }

        answered.Waiter?.Settled(isRefusal ? Answer.Refused : Answer.Replied);
    }

    /// <summary>For a connection or a scene that starts afresh, in which no answer to the old requests will come.</summary>
    public void Forget()
    {
        var waiters = _pending.Select(each => each.Waiter).OfType<Waiter>().Concat(_unsent).ToList();
        _pending.Clear();
        _unsent.Clear();
        waiters.ForEach(waiter => waiter.Settled(Answer.Forgotten));
    }

    /// <summary>
    /// Whether a message answers a request: its command, for the same building where both name one. A wait is for
    /// its data reply, of the same sub-command and for the same tab; a request that nothing waits for may be answered
    /// by a sibling, as a mail that is read or claimed is by the mail's update.
    /// </summary>
    private static bool Answers(XGameMessage message, Pending pending)
    {
        var request = pending.Request;
        if (message.Cmd != request.Cmd)
        {
            return false;
        }

        foreach (var key in pending.Waiter is null ? PlaceKeys : ReplyKeys)
        {
            if (message.Data?.MapInt.TryGetValue(key, out var replied) == true
                && request.Data.MapInt.TryGetValue(key, out var asked)
                && replied != asked)
            {
                return false;
            }
        }

        return true;
    }

    // Both are told apart by who they are: a record's equality would compare the requests, message by message.
    private sealed class Waiter(long frame, Action<Answer> settled)
    {
        public long Frame { get; } = frame;

        public Action<Answer> Settled { get; } = settled;
    }

    private sealed class Pending(XGameMessage request, Waiter? waiter, double sentAt, long order)
    {
        public XGameMessage Request { get; } = request;

        public Waiter? Waiter { get; } = waiter;

        public double SentAt { get; } = sentAt;

        public long Order { get; } = order;
    }
}
