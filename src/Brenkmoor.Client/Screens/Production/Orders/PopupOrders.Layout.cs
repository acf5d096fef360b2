/*
 * Lays out the order board: the cards on a cork sheet, and beside them a hint and the button that
 * discards the chosen order.
 */
namespace Brenkmoor.Client.Screens.Production;

public sealed partial class PopupOrders
{
    /// <summary>
    /// Sets how many cards are created; in three columns, six cards make two rows.
    /// </summary>
    private const int Cards = 6;

    private CustomZoomableButton _btnDelete = null!;

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Order_Title, size: new(1776, 900), Row(gap: 24,
        Image("ui/orders/cork", Grid(columns: 3, cell: new(432, 352), gap: 16).Holding(OrderItemUIs)).Padded(20).Fill(),
        Column(gap: 16,
            Theme.Well(Column(gap: 16,
                Image("ui/orders/van").Size(244, 220),
                Theme.Text(LocalizeKey.Order_Text_Hint, Theme.Body.OnWell()))).Fill(),
            Column(gap: 4,
                _btnDelete = Theme.IconButton("bin", OnButtonDeletePressed, size: 128),
                Theme.Text(LocalizeKey.Order_Button_Discard, Theme.Strong).SingleLine())).Width(276)));
}
