namespace Brenkmoor.Client.UI;

/// <summary>
/// The taps that hold the touch block until the popup that they asked for opens. A server may turn such a tap down
/// with a toast, a notice or a dialog, or answer it with a reply that opens nothing; either lets the tap go at once,
/// and only a reply that never comes is left to the blocker's watchdog.
/// </summary>
public sealed class HeldTaps : Singleton<HeldTaps>
{
    /// <summary>
    /// A popup may open a frame after its reply, once the building that waits for the reply's data has seen it.
    /// </summary>
    private const int OpeningFrames = 2;

    private static readonly int[] Refusals =
        [CommandKey.SHOW_TOAST, CommandKey.POPUP_MESSAGE, CommandKey.OPEN_YES_NO_DLG, CommandKey.OPEN_DLG];

    private static readonly uint[] PlaceKeys = [DataKey.INT_SUB_CMD, DataKey.INT_LAND_ID, DataKey.INT_FIELD_ID];

    private readonly List<Tap> _taps = [];

    public void Hold()
    {
        _taps.Add(new Tap(Game.Current.Time.Frame));
        TouchBlock.Hold();
    }

    /// <summary>The popup that the oldest tap waited for has opened, or won't.</summary>
    public void ReleaseOldest()
    {
        if (_taps.Count > 0)
        {
            _taps.RemoveAt(0);
        }

        TouchBlock.Release();
    }

    /// <summary>For a new scene, whose blocker starts afresh.</summary>
    public void Forget() => _taps.Clear();

    /// <summary>A request that a tap sends in its own frame is the one whose reply it waits for.</summary>
    public void Sent(XGameMessage request)
    {
        var frame = Game.Current.Time.Frame;
        if (_taps.Find(tap => tap.Request is null && tap.Frame == frame) is { } tap)
        {
            tap.Request = request;
        }
    }

    /// <summary>Told of every server message once the controllers have had it, or have given up on it.</summary>
    public void Heard(XGameMessage message)
    {
        if (Refusals.Contains(message.Cmd))
        {
            _taps.ForEach(_ => TouchBlock.Release());
            _taps.Clear();
            return;
        }

        foreach (var tap in _taps.Where(tap => tap.Request is { } request && Answers(message, request)))
        {
            LetGoUnlessOpened(tap).Forget();
        }
    }

    /// <summary>
    /// Whether a message is the reply to a request: the same command and sub-command, for the same building where both
    /// name one. Another building's reply leaves the tap waiting for its own.
    /// </summary>
    private static bool Answers(XGameMessage message, XGameMessage request) =>
        message.Cmd == request.Cmd
        && Array.TrueForAll(PlaceKeys, key =>
            message.Data?.MapInt.TryGetValue(key, out var replied) != true
            || !request.Data.MapInt.TryGetValue(key, out var asked)
            || replied == asked);

    private async Task LetGoUnlessOpened(Tap tap)
    {
        await Wait.Frames(OpeningFrames);
        if (_taps.Remove(tap))
        {
            TouchBlock.Release();
        }
    }

    private sealed class Tap(long frame)
    {
        public long Frame { get; } = frame;

        public XGameMessage? Request { get; set; }
    }
}
