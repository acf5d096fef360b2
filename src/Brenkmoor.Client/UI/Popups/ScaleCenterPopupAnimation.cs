namespace Brenkmoor.Client.UI;

/// <summary>Drops the popup in from above while it grows, and lets it fall away below.</summary>
public sealed class ScaleCenterPopupAnimation : PopupAnimationBase
{
    private const float SmallScale = 0.4f;
    private const float NarrowViewWidth = 16;
    private const float MostGrowth = 4f / 3;
    private const float Margins = 96;

    private Vector2 _defaultScale;
    private float _defaultY;
    private Sequence? _sequence;

    /// <summary>Seconds in which the dimming panel fades in.</summary>
    public float SpeedShow { get; init; } = 0.6f;

    public float SpeedHide { get; init; } = 0.35f;

    /// <summary>Whether the dimming panel darkens at all.</summary>
    public bool IsShowOpaque { get; init; } = true;

    public ToolFixSizeUI? ToolFixSizeUI { get; init; }

    private float TopPosition => (((Widget)Node).Height / 2) + 50 + (Root.Height / 2);

    /// <summary>Takes taps as soon as the content has come to rest.</summary>
    public static ScaleCenterPopupAnimation Brisk() => new() { SpeedShow = 0.4f, SpeedHide = 0.25f };

    public override void Show(Action? callBack)
    {
        _sequence?.Kill();
        SetVisible(true);
        Root.AnchoredPosition = Root.AnchoredPosition with { Y = TopPosition };
        Root.Scale = new Vector2(SmallScale);
        Root.Alpha = 0;
        _sequence = this.TweenSequence()
            .Append(FadePanel(IsShowOpaque ? 0.5f : 0, SpeedShow))
            .Join(Root.TweenScale(RestScale(), 0.4f).SetEase(Ease.InExpo))
            .Join(Root.TweenAnchoredMoveY(_defaultY, 0.3f).SetEase(Ease.OutExpo))
            .Join(Root.TweenFade(1, 0.2f));
        _sequence.OnComplete(() => callBack?.Invoke());
    }

    public override void Hide(Action? callBack)
    {
        _sequence?.Kill();
        _sequence = this.TweenSequence()
            .Append(FadePanel(0, SpeedHide))
            .Join(Root.TweenScale(SmallScale, SpeedHide).SetEase(Ease.OutExpo))
            .Join(Root.TweenAnchoredMoveY(-500 - TopPosition, SpeedHide).SetEase(Ease.InExpo))
            .AppendInterval(0.1f)
            .Join(Root.TweenFade(0, 0.2f));
        _sequence.OnComplete(() =>
        {
            SetVisible(false);
            callBack?.Invoke();
        });
    }

    protected override void OnCreated()
    {
        (_defaultScale, _defaultY) = (Root.Scale, Root.AnchoredPosition.Y);
        PanelBlack.Color = PanelBlack.Color.WithAlpha(0);
        ((Widget)Node).Resized += FitWindow;
    }

    private Vector2 RestScale() =>
        ToolFixSizeUI is { } tool && MapCamera.Instance?.GetWidthView() < NarrowViewWidth
            ? tool.GetNewScale()
            : _defaultScale * Growth();

    /// <summary>A window taller than 16:9 shows the UI small, so there a popup takes what room it finds.</summary>
    private float Growth()
    {
        var room = ((Widget)Node).Size;
        return Math.Clamp(Math.Min(room.Y / Canvas.DesignHeight, (room.X - Margins) / Root.Width), 1, MostGrowth);
    }

    private void FitWindow()
    {
        if (Node is PopupBase { isShowComplete: true, IsOpen: true })
        {
            Root.Scale = RestScale();
        }
    }

    private Tween FadePanel(float alpha, float seconds) => PanelBlack.TweenProperty(
        () => PanelBlack.Color, color => PanelBlack.Color = color, PanelBlack.Color.WithAlpha(alpha), seconds);
}

/// <summary>The smaller size at which a popup rests on a narrow view.</summary>
public sealed class ToolFixSizeUI(Vector2 newScale)
{
    public Vector2 GetNewScale() => newScale;
}
