namespace Brenkmoor.Client.Screens.Production;

/// <summary>The player's level, experience and Brenkan level. A tap asks for what the next level brings.</summary>
public sealed class BarUserExp : Button
{
    private const float CountSeconds = 1;
    private const int NoVip = -1;

    private readonly XProgressBar _progress = Theme.Meter(MeterColor.Blue);
    private readonly Label _txtUserLevel = Label(Theme.Number);
    private readonly Label _txtUserVip = Label(Theme.Badge);
    private readonly Widget _vipTag;

    /// <summary>Where the last count ended, and the next begins.</summary>
    private int _oldExp;

    public BarUserExp()
    {
        Add(Theme.Gauge(Theme.LevelStar(_txtUserLevel), _progress));
        _vipTag = Add(Theme.Tag(MeterColor.Gold, _txtUserVip).At(Anchor.Right, 12).Pivoted(Anchor.Left).Hidden());
        Clicked += ListenerClickLevelInfo;
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public static float Fraction(int exp, int maxExp) => maxExp > 0 ? Math.Min((float)exp / maxExp, 1) : 0;

    public static string ProgressText(long exp, int maxExp) => $"{Formats.Count(exp)} / {Formats.Count(maxExp)}";

    public void ShowAtOnce(PlayerData player) => Show(player, player.Exp);

    /// <param name="oldExp">Below <paramref name="cur"/>, the bar counts up; otherwise it jumps.</param>
    public async Task UpdateData(int oldExp, int cur, int max, int level, int vip)
    {
        var percent = Fraction(cur, max);
        _txtUserLevel.Text = $"{level}";
        _txtUserVip.Text = vip == NoVip ? "" : $"BRENKAN {vip}";
        _vipTag.Active = vip != NoVip;
        if (cur < _oldExp)
        {
            await Until(() => !_progress.IsTweening());
        }

        if (oldExp >= cur)
        {
            _progress.Text.Text = ProgressText(cur, max);
            _progress.SetValue(percent);
            return;
        }

        _ = this.TweenCount(_oldExp, cur, CountSeconds, exp =>
        {
            _progress.Text.Text = ProgressText(exp, max);
            _oldExp = (int)exp;
        });
        _ = _progress.TweenFill(percent, CountSeconds).OnComplete(() =>
        {
            if (percent == 1)
            {
                _progress.SetValue(0);
                _oldExp = 0;
            }
        });
    }

    public void ListenerClickLevelInfo()
    {
        // Wherever it is on the stack, the reply would open nothing and so never lift the block.
        if (!PopupManager.Instance.IsPopupShowing<PopupLevelInfo>())
        {
            Sounds.Click();
            TouchBlock.HoldForPopup();
            NetworkSender.RequestLevelInfo();
        }
    }

    protected override void OnCreated()
    {
        this.Listen(MessageKey.UpdatePoint.Exp, Show);
        this.Listen(MessageKey.Character.LevelUp, (_, _) => OnLevelUp().Forget());
        this.Listen(MessageKey.Login.Success, () =>
        {
            // The bar outlives a logout, and must not count on from the last account's experience.
            _oldExp = 0;
            if (GameController.Instance.Data.MainPlayer is { } player)
            {
                ShowAtOnce(player);
            }
        });
    }

    private void Show(PlayerData player, int oldExp) =>
        UpdateData(oldExp, player.Exp, player.MaxExp, player.Level, player.Vip).Forget();

    private async Task OnLevelUp()
    {
        await NextFrame();
        Show(GameController.Instance.Data.MainPlayer, oldExp: 0);
    }
}
