/*
 * Slides a badge in from the right, holds it and slides it out again on each ShowStorageButton
 * event, and counts its number to the bag's new fill. OnStart sets up the listeners and shows the
 * current fill at once. The slide and the count are separate tweens, so either can restart without
 * the other.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>
/// A badge with the storage's fill, which slides in whenever something is collected. Its place is the gap in the top
/// bar, the one spot that no popup uses.
/// </summary>
public sealed class ButtonStorage : Widget
{
    private const float ShownX = -100;
    private const float HiddenX = 100;
    private const float SlideSeconds = 1;
    private const float StaySeconds = 2;

    private readonly Label _txtStorageCap = Label(Theme.Strong.OnWell().Sized(32)).SingleLine();
    private Tween? _cycle;
    private Tween? _count;
    /// <summary>
    /// The number last shown, written on every step of a count. A count from 10 to 20 that is cut
    /// off at 14 goes on from 14.
    /// </summary>
    private long _oldValue;

    public ButtonStorage()
    {
        Add(Theme.Paper(Row(gap: 8, Theme.Figure("buildings/storage").Size(60), _txtStorageCap.Fill()))
            .Padded(new Insets(16, 4, 16, 12)));
        this.Size(296, 80).At(Anchor.Top, HiddenX, -4).Untouchable().Faded(0);
    }

    protected override void OnStart()
    {
        this.Listen(MessageKey.UI.ShowStorageButton, SlideInAndOut);
        this.Listen(MessageKey.PopupMessage.ShowPopupStorage, CountTo);
        this.Listen(MessageKey.PlayerPocket.UpdateData, CountTo);
        var bag = GameController.Instance.Data.PlayerBagData;
        ShowFill(bag.PocketCur, bag.PocketMax);
    }

    private void ShowFill(long stored, int capacity) =>
        (_oldValue, _txtStorageCap.Text) = (stored, $"{stored} / {capacity}");

    private void CountTo(PlayerBagData bag)
    {
        _count?.Kill();
        _count = this.TweenCount(_oldValue, bag.PocketCur, 0.2f, value => ShowFill(value, bag.PocketMax));
    }

    private void SlideInAndOut()
    {
        // A collection during the cycle restarts it from where the badge is, so the two seconds'
        // stay counts from the latest one.
        _cycle?.Kill();
        _cycle = this.TweenSequence()
            .Append(this.TweenAnchoredMoveX(ShownX, SlideSeconds).SetEase(Ease.OutBack))
            .Join(this.TweenFade(1, SlideSeconds / 4))
            .AppendInterval(StaySeconds)
            .Append(this.TweenAnchoredMoveX(HiddenX, SlideSeconds).SetEase(Ease.InBack))
            .Join(this.TweenFade(0, SlideSeconds).SetEase(Ease.InExpo));
    }
}
