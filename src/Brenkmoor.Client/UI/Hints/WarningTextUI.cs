namespace Brenkmoor.Client.UI;

/// <summary>A lone line of text that shows a warning for three seconds.</summary>
public sealed class WarningTextUI : Label
{
    public WarningTextUI()
        : base("", Theme.Number) => Alpha = 0;

    public void OnReceivedToastInfo(ToastPosition pos, string content)
    {
        this.KillTweens(complete: true);
        Alpha = 0;
        Text = content;
        this.TweenFade(1, 0.5f);
        this.TweenFade(0, 0.5f).SetDelay(2.5f);
    }
}
