namespace Brenkmoor.Client.UI;

/// <summary>Only darkens the scene and clears it again, for a popup whose content makes its own entrance.</summary>
public sealed class DimPopupAnimation(float seconds = 0.35f) : PopupAnimationBase
{
    public override void Show(Action? callBack)
    {
        SetVisible(true);
        PanelBlack.Alpha = 0;
        Fade(1).OnComplete(callBack);
    }

    public override void Hide(Action? callBack) => Fade(0).OnComplete(() => SetVisible(false)).OnComplete(callBack);

    private Tween Fade(float alpha)
    {
        PanelBlack.KillTweens();
        return PanelBlack.TweenFade(alpha, seconds);
    }
}
