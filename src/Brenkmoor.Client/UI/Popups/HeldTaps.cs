using static Brenkmoor.Client.Net.PendingRequests;

namespace Brenkmoor.Client.UI;

/// <summary>
/// The taps that hold the touch block until the popup that they asked for opens. The request that a tap sends settles
/// it: a refusal lets it go at once, and a reply that opens nothing soon after. Only a reply that never comes is left
/// to the blocker's watchdog.
/// </summary>
public sealed class HeldTaps : Singleton<HeldTaps>
{
    /// <summary>
    /// A popup may open a frame after its reply, once the building that waits for the reply's data has seen it.
    /// </summary>
    private const int OpeningFrames = 2;

    private readonly List<object> _taps = [];

    public void Hold()
    {
        var tap = new object();
        _taps.Add(tap);
        TouchBlock.Hold();
        PendingRequests.Instance.Await(answer => Settle(tap, answer));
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

    private void Settle(object tap, Answer answer)
    {
        if (answer == Answer.Refused)
        {
            LetGo(tap);
        }
        else if (answer == Answer.Replied)
        {
            LetGoUnlessOpened(tap).Forget();
        }
    }

    private async Task LetGoUnlessOpened(object tap)
    {
        await Wait.Frames(OpeningFrames);
        LetGo(tap);
    }

    private void LetGo(object tap)
    {
        if (_taps.Remove(tap))
        {
            TouchBlock.Release();
        }
    }
}
