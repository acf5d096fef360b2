/*
 * Builds the card of one order, with three looks stacked in it: out of stock, an order to deliver,
 * and the wait for the next one. The constructor calls Build first, since it assigns the fields
 * that ShowEmpty and UpdateData then switch on and off.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class OrderItemUI
{
    /// <summary>
    /// UpdateData takes no more than this many materials, so a fifth would not be shown.
    /// </summary>
    private const int MostMaterials = 4;

    private Image _imgBackground = null!;
    private Widget _backgroundSelect = null!;
    private Widget _content = null!;
    private Widget _txtOutOfStock = null!;
    private Row _orderRequirements = null!;
    /// <summary>
    /// This and _groupReloading share one place, and UpdateData shows just one of them, by whether
    /// the card is waiting.
    /// </summary>
    private Widget _groupExecute = null!;
    private Widget _groupReloading = null!;
    private Label _txtExpGain = null!;
    private Label _txtTokenGain = null!;
    private Label _txtReloadingTime = null!;
    private TextButton _btnDo = null!;
    /// <summary>
    /// Built fully faded; Stamp makes it visible for a moment and fades it out again.
    /// </summary>
    private Widget _stamp = null!;

    private void Build() => this.Holding(
        _imgBackground = Image("ui/orders/normal",
            _txtOutOfStock = Column(gap: 8,
                Image("ui/hud/orders").Size(128).Faded(0.35f),
                Theme.Text(LocalizeKey.Order_Text_Out_Of_Order, Theme.Body)),
            _content = Column(gap: 4,
                _orderRequirements = Row(gap: 16).Fill(),
                Overlay(
                    _groupExecute = Column(gap: 8,
                        Row(gap: 24,
                            _txtExpGain = Label(Theme.Count).SingleLine(),
                            _txtTokenGain = Label(Theme.Count).SingleLine()),
                        _btnDo = Theme.PrimaryButton(LocalizeKey.Order_Button_Do, OnButtonDoOrderPressed)
                            .Small().Width(240)),
                    _groupReloading = Row(gap: 16,
                        Theme.Icon("spinner", 64).With(new Spin(secondsPerTurn: 5)),
                        _txtReloadingTime = Label(Theme.Heading).SingleLine())).Height(124)))
            .Padded(new Insets(20, 44, 20, 24)),
        _backgroundSelect = Theme.Highlight().Hidden(),
        Image("ui/orders/pin").At(Anchor.Top, y: 10),
        _stamp = Theme.Icon("check", 200).At(Anchor.Center).Faded(0));
}
