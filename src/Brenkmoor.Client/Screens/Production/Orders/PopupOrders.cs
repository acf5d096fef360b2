/*
 * Runs the order board: it hands each order to a card and keeps track of the one that is selected.
 * Cards announce their selection by messages, and the handlers here see to it that one choice
 * replaces another. Delivering and discarding are requests, and the cards change when new order
 * data arrives and passes through UpdateData.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>The order board: the player delivers orders, or picks one and throws it away.</summary>
public sealed partial class PopupOrders : FarmPopup
{
    /// <summary>
    /// Assigned only in SetSelected, so that the look of the delete button follows it.
    /// </summary>
    private OrderItemUI? _selectedOrder;
    private List<OrderData> _orderDatas = [];

    public PopupOrders() => HaveShield = true;

    /// <summary>In slot order.</summary>
    public IReadOnlyList<OrderItemUI> OrderItemUIs { get; } =
        [.. Enumerable.Range(0, Cards).Select(_ => new OrderItemUI())];

    public Widget BackButton => ButtonBack()!;

    public void Show(OrderJobData data)
    {
        if (IsOpen)
        {
            return;
        }

        // Goes out before the popup is shown and the cards are filled, so a listener gets the
        // board in its earlier state.
        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step5_GetOrderPopup, this);
        ShowPopup();
        UpdateData(data);
        // Opens with no choice and a grey button, whatever was selected before.
        SetSelected(null);
    }

    public void UpdateData(OrderJobData data)
    {
        _orderDatas = data.Datas;
        // Zip pairs by position and ends with the shorter list: with four orders, the last two
        // cards keep what they showed.
        foreach (var (card, order) in OrderItemUIs.Zip(_orderDatas))
        {
            card.UpdateData(order);
        }
    }

    public override void HidePopup()
    {
        _selectedOrder?.Deselect();
        base.HidePopup();
    }

    public void OnButtonDeletePressed()
    {
        Sounds.Click();
        // The grey button still takes the tap, and then tells the player to select an order.
        if (_selectedOrder is not { } card)
        {
            Toast.Show(LocalizeKey.Warning_Select_Order_To_Delete);
        }
        else if (_orderDatas.Find(each => each.Index == card.IDX) is { } order)
        {
            // The card raises Deselect, which clears _selectedOrder; the order has been looked up
            // by then.
            card.Deselect();
            NetworkSender.RequestRemoveOrder(order.LandID, order.FieldID, order.Index);
        }
    }

    protected override void Subscribe(Subscriptions whileOpen)
    {
        whileOpen.Listen(MessageKey.GameTime.Tick, OnTick);
        whileOpen.Listen(MessageKey.Orders.Select, OnOrderSelect);
        whileOpen.Listen(MessageKey.Orders.Deselect, OnOrderDeselect);
        whileOpen.Listen(MessageKey.Orders.FinishOrder, OnFinishOrder);
        whileOpen.Listen(MessageKey.Orders.ReloadOrder, (_, data) => UpdateData(data));
        whileOpen.Listen(MessageKey.Orders.ReceiveData, UpdateData);
    }

    private void OnTick(int seconds)
    {
        foreach (var card in OrderItemUIs)
        {
            // A card that isn't waiting has no seconds to count, and its tick changes nothing.
            card.Tick(seconds);
        }
    }

    private void OnFinishOrder(int slot, OrderJobData data)
    {
        Sounds.Play(SoundKey.sfx_deliver);
        // Stamped before the update, as the card is found by its slot number and the new data may
        // change that.
        CardOf(slot)?.Stamp();
        UpdateData(data);
    }

    private void OnOrderSelect(int slot)
    {
        // With card 2 chosen, a tap on card 4 deselects card 2, whose message clears the choice,
        // and then card 4 is stored. The order matters: stored first, card 4 would be the one
        // deselected.
        if (_selectedOrder?.IDX != slot)
        {
            _selectedOrder?.Deselect();
            SetSelected(CardOf(slot));
        }
    }

    private void OnOrderDeselect(int slot)
    {
        // A card that wasn't the chosen one may also report a deselect, as each update does, and
        // must not clear the choice.
        if (_selectedOrder?.IDX == slot)
        {
            SetSelected(null);
        }
    }

    /// <summary>
    /// Null when no card holds the slot; a card not yet filled has -1.
    /// </summary>
    private OrderItemUI? CardOf(int slot) => OrderItemUIs.FirstOrDefault(card => card.IDX == slot);

    private void SetSelected(OrderItemUI? card)
    {
        _selectedOrder = card;
        _btnDelete.SetGrayScale(card is null);
    }
}
