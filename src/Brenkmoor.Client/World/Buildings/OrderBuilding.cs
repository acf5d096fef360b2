namespace Brenkmoor.Client.World;

/// <summary>
/// The order board. It shows a note for each order, and is the one place where the wait for a replaced order is
/// counted down.
/// </summary>
public sealed class OrderBuilding : FixedBuilding
{
    private static readonly float[] NoteTilts = [5, -3, 4, -4, 3, -6];

    private readonly List<OrderOfferItem> _listOfferItem;
    private bool _isRegisterListener;
    private OrderJobData? _jobData;

    public OrderBuilding()
        : base(2, 2)
    {
        Spine.AddComponent(new SortingGroup());
        _listOfferItem = [.. NoteTilts.Select((tilt, slot) => Spine.Add(new OrderOfferItem
        {
            Position = new(((slot % 3) - 1) * 0.52f, 0.42f - (slot / 3 * 0.54f)),
            Rotation = tilt,
            Active = false,
        }))];
    }

    public override void UpdateData(Data data)
    {
        base.UpdateData(data);
        if (_isRegisterListener)
        {
            return;
        }

        _isRegisterListener = true;
        this.Listen(MessageKey.Orders.ReceiveData, OnReceiveData);
        this.Listen(MessageKey.Orders.FinishOrder, (_, _) => OnReceiveData(GameData.Order));
        this.Listen(MessageKey.Orders.ReloadOrder, (_, _) => OnReceiveData(GameData.Order));
        this.Listen(MessageKey.GameTime.Tick, OnTick);
        DelayApplyData().Forget();
    }

    public override void ListenerEventClick(Vector2 worldPosition)
    {
        base.ListenerEventClick(worldPosition);
        PlaySelect();
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupOrders);
    }

    private async Task DelayApplyData()
    {
        // The first orders are pushed after the garden, and no event announces them.
        await Until(() => GameData.Order.Datas.Count > 0);
        OnReceiveData(GameData.Order);
    }

    private void OnReceiveData(OrderJobData data)
    {
        _jobData = data;
        foreach (var (slot, note) in _listOfferItem.Index())
        {
            var order = data.Datas.ElementAtOrDefault(slot);
            note.Active = order is not null;
            note.SetIconCheckActive(order is { IsReady: true });
        }
    }

    private void OnTick(int seconds)
    {
        if (Area is null)
        {
            return;
        }

        // A push, such as the one after a level-up, replaces the orders without an event.
        if (_jobData != GameData.Order)
        {
            OnReceiveData(GameData.Order);
        }

        foreach (var order in GameData.Order.Datas.FindAll(order => order.ReloadingTime > 0))
        {
            order.ReloadingTime -= seconds;
            if (order.ReloadingTime <= 0)
            {
                NetworkSender.RequestListOrders();
                MessageSystem.TriggerEvent(MessageKey.Orders.RefreshButton, GameData.Order);
            }
        }
    }
}
