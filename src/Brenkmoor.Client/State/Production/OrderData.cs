namespace Brenkmoor.Client.State;

/// <summary>One slot of the order board.</summary>
public sealed class OrderData
{
    public int ID { get; set; }
    public int LandID { get; set; }
    public int FieldID { get; set; }
    public int Index { get; set; }
    public OrderType Type { get; set; }
    public bool IsEmpty { get; set; }
    public bool IsNew { get; set; }
    public int ExpGain { get; set; }
    public long mKVXGain { get; set; }

    /// <summary>Seconds until a replaced order arrives; 0 or less when it is here.</summary>
    public int ReloadingTime { get; set; }

    public bool CanDelivery { get; set; }
    public string DeliveryErrorMsg { get; set; } = "";

    /// <summary>The materials for analytics: "type,id,quantity" for each, joined by "|".</summary>
    public string Detail { get; set; } = "";

    public List<MaterialData> MaterialDatas { get; set; } = [];

    /// <summary>Whether the order is here and could be delivered right now.</summary>
    public bool IsReady => CanDelivery && !IsEmpty && ReloadingTime <= 0;

    /// <summary>Whether the player's stock covers the order and, if not, the reason to show.</summary>
    public (bool CanDeliver, string Message) GetDeliveryResult()
    {
        if (MaterialDatas.Count == 0 || MaterialDatas.Any(item => item.CurrentQuantity < item.RequiredQuantity))
        {
            return (false, LocalizationManager.GetString(LocalizeKey.Error_Order_Cannot_Finish_Order));
        }

        // Crops are their own seeds, so the last of a kind must stay.
        var crops = MaterialDatas.Where(item => item.PartType == PartType.TREE);
        return crops.Any(crop => crop.CurrentQuantity == crop.RequiredQuantity)
            ? (false, LocalizationManager.GetString(LocalizeKey.Error_Farm_Animal_Cannot_Use_All_Crop))
            : (true, "");
    }
}

public enum OrderType
{
    Daily = 1,
    Vip = 2,
    Normal = 3,
}

/// <summary>One item that an order asks for, and how much of it the player has.</summary>
public sealed class MaterialData
{
    public int CurrentQuantity { get; set; }
    public int RequiredQuantity { get; set; }
    public int ItemID { get; set; }
    public int ItemCode { get; set; }
    public string CodeName { get; set; } = "";
    public PartType PartType { get; set; }
}
