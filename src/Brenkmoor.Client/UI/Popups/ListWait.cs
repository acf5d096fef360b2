namespace Brenkmoor.Client.UI;

/// <summary>
/// A popup's own hold of the touch block while it waits for a list that it asked for. The block is counted, so a list
/// drawn for any other reason must not let it go: that would lift the block of another tap, whose popup is still to
/// come. Held once however often the popup asks, and let go only if held.
/// </summary>
public sealed class ListWait
{
    private bool _isHeld;

    public void Hold()
    {
        if (!_isHeld)
        {
            _isHeld = true;
            TouchBlock.Hold();
        }
    }

    /// <summary>The list has come, or the popup drew one for another reason.</summary>
    public void Release()
    {
        if (_isHeld)
        {
            _isHeld = false;
            TouchBlock.Release();
        }
    }

    /// <summary>For a blocker that has started afresh since, as a new scene's does.</summary>
    public void Forget() => _isHeld = false;
}
