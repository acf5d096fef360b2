namespace Brenkmoor.Client.Screens.Production;

/// <summary>The storage's fill, on a badge that slides in from the right whenever something is collected.</summary>
public sealed class ButtonStorage : Widget
{
    private const float ShownX = -16;
    private const float HiddenX = 260;
    private const float SlideSeconds = 1;
    private const float StaySeconds = 2;

    private readonly Label _txtStorageCap = Label(Theme.Number).SingleLine();
    private Tween? _cycle;
    private Tween? _count;
    private long _oldValue;

    public ButtonStorage()
    {
        Add(Theme.Paper(Column(
            Theme.Figure("buildings/storage").Size(120, 104),
            _txtStorageCap)).Padded(new Insets(12, 16, 12, 20)).Width(208));
        this.At(Anchor.Right, HiddenX, -60).Untouchable().Faded(0);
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
        _cycle?.Kill();
        Alpha = 1;
        _cycle = this.TweenSequence()
            .Append(this.TweenAnchoredMoveX(ShownX, SlideSeconds).SetEase(Ease.OutBack))
            .AppendInterval(StaySeconds)
            .Append(this.TweenAnchoredMoveX(HiddenX, SlideSeconds).SetEase(Ease.InBack))
            .OnComplete(() => Alpha = 0);
    }
}
