namespace Brenkmoor.Client.Screens.Production;

/// <summary>The order board: the player delivers orders, or picks one and throws it away.</summary>
public sealed class PopupOrders : FarmPopup
{
    private const int Cards = 6;

    private CustomZoomableButton _btnDelete = null!;
    private OrderItemUI? _selectedOrder;
    private List<OrderData> _orderDatas = [];

    public PopupOrders() => HaveShield = true;

    /// <summary>In slot order.</summary>
    public IReadOnlyList<OrderItemUI> OrderItemUIs { get; } = [.. Enumerable.Range(0, Cards).Select(_ => new OrderItemUI())];

    public Widget BackButton => ButtonBack()!;

    public void Show(OrderJobData data)
    {
        if (IsOpen)
        {
            return;
        }

        MessageSystem.TriggerEvent(MessageKey.Tutorial.Step5_GetOrderPopup, this);
        ShowPopup();
        UpdateData(data);
        SetSelected(null);
    }

    public void UpdateData(OrderJobData data)
    {
        _orderDatas = data.Datas;
        foreach (var (card, order) in OrderItemUIs.Zip(_orderDatas))
        {
            card.UpdateData(order);
        }
    }

    public void OnButtonDeletePressed()
    {
        Sounds.Click();
        if (_selectedOrder is not { } card)
        {
            Toast.Show(LocalizeKey.Warning_Select_Order_To_Delete);
        }
        else if (_orderDatas.Find(each => each.Index == card.IDX) is { } order)
        {
            card.Deselect();
            NetworkSender.RequestRemoveOrder(order.LandID, order.FieldID, order.Index);
        }
    }

    protected override Widget Build() => Theme.Dialog(LocalizeKey.Order_Title, size: new(1640, 900), Row(gap: 24,
        Image("ui/orders/cork", Grid(columns: 3, cell: new(432, 352), gap: 16).Holding(OrderItemUIs)).Padded(20).Fill(),
        Column(gap: 8,
            _btnDelete = Theme.IconButton("bin", OnButtonDeletePressed, size: 128),
            Theme.Text(LocalizeKey.Order_Button_Discard, Theme.Strong).SingleLine()).Aligned(Anchor.Bottom).Width(140)));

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
            card.Tick(seconds);
        }
    }

    private void OnFinishOrder(int slot, OrderJobData data)
    {
        Sounds.Play(SoundKey.sfx_deliver);
        CardOf(slot)?.Stamp();
        UpdateData(data);
    }

    private void OnOrderSelect(int slot)
    {
        _selectedOrder?.Deselect();
        SetSelected(CardOf(slot));
    }

    private void OnOrderDeselect(int slot)
    {
        if (_selectedOrder?.IDX == slot)
        {
            SetSelected(null);
        }
    }

    private OrderItemUI? CardOf(int slot) => OrderItemUIs.FirstOrDefault(card => card.IDX == slot);

    private void SetSelected(OrderItemUI? card)
    {
        _selectedOrder = card;
        _btnDelete.SetGrayScale(card is null);
    }
}
