namespace Brenkmoor.Client.UI;

/// <summary>Shows short messages that rise, stay for a moment and fade.</summary>
public sealed class ToastManager : Canvas
{
    /// <summary>The height of the strip that a toast of one line takes at the bottom of the screen.</summary>
    public const float BottomStrip = 128;

    private const float FadeSeconds = 0.15f;
    private const float BotMargin = 250;

    private readonly PoolGameObject _toastPool = new();
    private readonly Widget _containerTop;
    private readonly Widget _containerMid;
    private readonly Widget _containerBot;

    public ToastManager()
        : base(UiLayer.Toasts)
    {
        IgnoresPointer = true;

        // A toast comes to rest some 400 units above its container.
        _containerTop = Add(new Widget().At(Anchor.Top, y: -660));
        _containerMid = Add(new Widget().At(Anchor.Center, y: -380));
        _containerBot = Add(new Widget().At(Anchor.Bottom, y: -340));
    }

    /// <summary>Readies the pool. No toast shows before this.</summary>
    public void Init()
    {
        _toastPool.AddPrefab(() => new ToastMessageUI());
        _toastPool.SetPoolParent(this);
    }

    public void GenerateToast(ToastPosition position, string? msg, float duration)
    {
        if (string.IsNullOrEmpty(msg) || _toastPool.Get<ToastMessageUI>() is not { } toast)
        {
            return;
        }

        var container = position switch
        {
            ToastPosition.Top => _containerTop,
            ToastPosition.Bot => _containerBot,
            _ => _containerMid,
        };
        container.Add(toast).Active = true;
        toast.SetMessage(msg);

        var height = toast.Height;
        toast.At(Anchor.Center, y: (height / 2) + BotMargin);
        toast.TweenSequence()
            .Append(toast.TweenFade(1, FadeSeconds))
            .Join(toast.TweenAnchoredMoveY(toast.AnchoredPosition.Y + height + 10, FadeSeconds))
            .Insert(duration, toast.TweenFade(0, FadeSeconds))
            .OnComplete(() => _toastPool.Collect(toast));
    }

    protected override void OnCreated()
    {
        Init();
        this.Listen(MessageKey.PopupMessage.ReceiveToastInfo, OnToastReceived);
    }

    private void OnToastReceived(ToastPosition position, string msg) => GenerateToast(position, msg, 2);
}
