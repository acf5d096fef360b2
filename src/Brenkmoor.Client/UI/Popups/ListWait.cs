using static Brenkmoor.Client.Net.PendingRequests;

namespace Brenkmoor.Client.UI;

/// <summary>
/// A popup's own hold of the touch block while it waits for a list that it asks for. The request that it sends settles
/// the wait, whether the list comes or a refusal does. The block is counted, so a list drawn for any other reason must
/// not let it go: that would lift the block of another tap, whose popup is still to come. Held once however often the
/// popup asks.
/// </summary>
public sealed class ListWait
{
    private object? _wait;

    /// <summary>Holds the block until the server has answered the request that is sent next in this frame.</summary>
    /// <param name="refused">What the popup shows when the list won't come.</param>
    public void Hold(Action? refused = null)
    {
        if (_wait is not null)
        {
            return;
        }

        var wait = _wait = new object();
        TouchBlock.Hold();
        PendingRequests.Instance.Await(answer =>
        {
            if (_wait == wait)
            {
                _wait = null;
                if (answer != Answer.Forgotten)
                {
                    TouchBlock.Release();
                }

                if (answer == Answer.Refused)
                {
                    refused?.Invoke();
                }
            }
        });
    }
}
