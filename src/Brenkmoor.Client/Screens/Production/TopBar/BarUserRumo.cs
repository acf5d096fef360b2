/*
 * Shows the player's token balance beside an icon and, when a shop link is configured, opens that
 * link on a press. A balance message makes the label count from the old amount to the new, while a
 * login, a new configuration or re-enabling goes through RefreshUI, which reads the stored balance
 * and shows it without a count. That refresh also ties the plus sign and the button's interaction
 * to the link.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>The token balance, which opens the token shop's page if there is one.</summary>
public sealed class BarUserRumo : Widget
{
    private const float CountSeconds = 1;

    private readonly CustomZoomableButton _btnAction;
    private readonly Image _icoPlus = Image("ui/buttons/plus").Size(64).At(Anchor.Right);
    private readonly Label _txtValue;

    public BarUserRumo()
    {
        var meter = Theme.Meter();
        _txtValue = meter.Text;
        meter.Bar.Active = false;
        _btnAction = Add(new CustomZoomableButton(Theme.Gauge(Icon, meter).Padded(new Insets(0, 0, 24, 0)), _icoPlus)
        {
            IsStableContent = true,
            IsPreventGrayscale = true,
        });
        _btnAction.Callback += OnButtonPressed;
    }

    public Image Icon { get; } = Theme.Emblem("token");

    private static string BuyLink =>
        GameController.Instance.Data.IngameConfigData.GetIngameLinkWithType(IngameLinkType.BUY_KVX);

    /// <summary>Counts from one balance to the other, all the way in the form that suits the new one.</summary>
    public void SetData(long oldValue, long newValue)
    {
        Show(oldValue);
        this.TweenCount(oldValue, newValue, CountSeconds, Show);

        void Show(long value) =>
            _txtValue.Text = newValue >= Formats.ShortFormFrom ? ((double)value).ToMKB() : value.FormatStringWithDot();
    }

    public void OnButtonPressed()
    {
        Sounds.Click();
        if (BuyLink.Length == 0)
        {
            // RefreshUI turns interaction off while there is no link, so this answers a press when
            // the link has gone since the last refresh, or a call from elsewhere.
            Toast.Show(LocalizeKey.Notice_Coming_Soon);
        }
        else
        {
            LinkOpener.Open(BuyLink);
        }
    }

    protected override void OnCreated()
    {
        this.Listen(MessageKey.UpdatePoint.Rumo, SetData);
        this.Listen(MessageKey.Login.Success, RefreshUI);
        this.Listen(MessageKey.IngameConfig.UpdateConfig, RefreshUI);
    }

    protected override void OnEnabled() => RefreshUI();

    private void RefreshUI()
    {
        // Without a loaded player the balance reads as 0; equal ends then leave the count nothing
        // to cross.
        var balance = GameController.Instance.Data.MainPlayer?.mKVX ?? 0;
        SetData(balance, balance);
        _icoPlus.Active = BuyLink.Length > 0;
        _btnAction.SetInteractable(_icoPlus.Active);
    }
}
