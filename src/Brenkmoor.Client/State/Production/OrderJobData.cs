namespace Brenkmoor.Client.State;

/// <summary>The order board.</summary>
public sealed class OrderJobData
{
    public List<OrderData> Datas { get; set; } = [];

    /// <summary>How many orders could be delivered right now.</summary>
    public int DeliverableCount => Datas.Count(order => order.IsReady);

    public OrderData GetOrderData(int idx) => Datas.FindOrAdd(order => order.Index == idx, () => new() { Index = idx });

    public (bool CanDeliver, string Message) GetDeliveryResult(int idx) => GetOrderData(idx).GetDeliveryResult();
}
