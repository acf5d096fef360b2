namespace Brenkmoor.Client.Screens.Production;

/// <summary>The player's energy, and beside it the time until the next point.</summary>
public sealed class BarUserEnergy : Widget
{
    private const float CountSeconds = 0.5f;

    private readonly XProgressBar _progress = Theme.Meter(MeterColor.Green);
    private readonly Label _txtRefreshIn = Label(Theme.Badge).SingleLine();
    private readonly Subscriptions _whileShown = new();

    /// <summary>Where the last count ended, and the next begins.</summary>
    private int _oldEnergy;

    /// <summary>What the bar counts to, or has: the energy and the most that there may be.</summary>
    private (int Energy, int MaxEnergy) _shown;

    public BarUserEnergy()
    {
        Add(Theme.Gauge(Theme.Emblem("energy"), _progress));
        Add(_txtRefreshIn.At(Anchor.Left).Pivoted(Anchor.Right));
        _progress.SetValue(0);
    }

    public void UpdateData(PlayerData player)
    {
        _txtRefreshIn.Text = RefillText(player.TimeNextEnergyRefill);

        // The clock reports the energy every second, mostly unchanged, and new tweens would only hold it where it is.
        if ((player.Energy, player.MaxEnergy) == _shown)
        {
            return;
        }

        _shown = (player.Energy, player.MaxEnergy);
        if (player.Energy < _oldEnergy)
        {
            _progress.KillTweens();
        }

        this.TweenCount(_oldEnergy, player.Energy, player.Energy == _oldEnergy ? 0 : CountSeconds, energy =>
        {
            _progress.Text.Text = $"{Formats.Count(energy)}/{Formats.Count(player.MaxEnergy)} <sprite name=energy>";
            _oldEnergy = (int)energy;
        });
        _progress.TweenFill(BarUserExp.Fraction(player.Energy, player.MaxEnergy), CountSeconds);
    }

    // The bar outlives a logout, and must not count on from the last account's energy.
    protected override void OnCreated() => this.Listen(MessageKey.Login.Success, () =>
    {
        (_oldEnergy, _shown) = (0, default);
        _progress.Text.Text = "";
        _progress.SetValue(0);
    });

    protected override void OnEnabled()
    {
        _whileShown.Listen(MessageKey.UpdatePoint.Energy, UpdateData);
        if (GameController.Instance.Data.MainPlayer is { } player)
        {
            UpdateData(player);
        }
    }

    // A tween that was under way may not have ended, so the bar is shown anew when it comes back.
    protected override void OnDisabled()
    {
        _whileShown.Clear();
        _shown = default;
    }

    /// <summary>Empty when no point is due. That time stays in the past once the day's refills are used up.</summary>
    private static string RefillText(long refillTime)
    {
        var left = GameUtility.TimeUntil(refillTime);
        return left.TotalHours switch
        {
            < 0 => "",
            < 1 => LocalizationManager.GetStringFormat(LocalizeKey.Energy_Refill_Seconds, left.Minutes, left.Seconds),
            _ => LocalizationManager.GetStringFormat(
                LocalizeKey.Energy_Refill_Minutes, (int)left.TotalHours, left.Minutes),
        };
    }
}
