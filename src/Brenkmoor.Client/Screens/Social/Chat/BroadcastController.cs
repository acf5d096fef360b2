/*
 * Runs world channel lines one at a time across a clipped strip that is hidden while nothing
 * waits. OnChatChannel queues the lines not yet marked as broadcast and starts BroadcastMessage,
 * whose loop drains the queue. The two share _isOnAir, so a message that comes during a run only
 * adds to the queue of the loop already going.
 */
namespace Brenkmoor.Client.Screens.Social;

/// <summary>The ticker under the top bar, which each line of the world channel crosses once, in turn.</summary>
public sealed class BroadcastController : Widget
{
    /// <summary>In canvas units a second.</summary>
    private const float MoveSpeed = 135;

    private readonly Queue<string> _listBroadcastContent = [];
    private readonly Label _txtContent = Label(Theme.Light).SingleLine().At(Anchor.Center);
    private readonly Widget _rtBG;
    private bool _isOnAir;

    public BroadcastController()
    {
        _txtContent.Overflow = TextOverflow.Spill;
        Add(Theme.DarkPanel(_rtBG = Overlay(_txtContent).Clipped()).Padded(new Insets(56, 0, 20, 0)));
        Add(Image("ui/chat/horn").Size(72).At(Anchor.Left, x: -20));
        this.Size(960, 56).At(Anchor.Top, y: -88).Untouchable().Hidden();
    }

    protected override void OnCreated() => this.Listen(MessageKey.Chat.ChatChannel, OnChatChannel);

    private void OnChatChannel(int id)
    {
        if (id != ChatData.WorldChannel)
        {
            return;
        }

        var lines = GameController.Instance.Data.ChatData.GetChannelData(id).Messages;
        foreach (var line in lines.Where(line => !line.IsBroadcasted))
        {
            var name = RichText.Literal(line.UserName).Colored(Theme.Speaker);
            _listBroadcastContent.Enqueue($"<u><b>{name}</b></u>: {RichText.Literal(line.Message)}");
            // Marked on queueing, not on display, so the next message event doesn't queue it
            // again, even if the limit below drops it unseen.
            line.IsBroadcasted = true;
            if (_listBroadcastContent.Count > ChatChannelData.MostMessages)
            {
                _listBroadcastContent.Dequeue();
            }
        }

        BroadcastMessage().Forget();
    }

    private async Task BroadcastMessage()
    {
        // The flag is set before the first await, so a later call returns here and leaves its
        // lines to the running loop.
        if (_isOnAir)
        {
            return;
        }

        Active = _isOnAir = true;
        while (_listBroadcastContent.TryDequeue(out var line))
        {
            _txtContent.Text = line;
            // The text starts just beyond the right edge and ends just beyond the left. With a
            // strip of 900 and a text of 450, way is 1350: the centre moves from 675 to -675 in 10
            // seconds.
            var way = _rtBG.Width + _txtContent.PreferredWidth;
            var seconds = way / MoveSpeed;
            _txtContent.KillTweens();
            _txtContent.AnchoredPosition = new Vector2(way / 2, 0);
            _ = _txtContent.TweenAnchoredMoveX(-way / 2, seconds).SetEase(Ease.Linear);
            await Delay((int)(seconds * 1000));
        }

        Active = _isOnAir = false;
    }
}
