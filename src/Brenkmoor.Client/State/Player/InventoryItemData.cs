namespace Brenkmoor.Client.State;

/// <summary>A stack of one item; its item id is -1 while the slot is empty.</summary>
public class InventoryItemData
{
    public string CodeName { get; set; } = "";

    /// <summary>The server's code for this very stack.</summary>
    public long ItemCode { get; set; }

    public PartType PartType { get; set; }
    public int ItemID { get; set; }
    public int Quantity { get; set; }
    public int Star { get; set; }
    public long RemainTimeUse { get; set; }
    public bool IsTradeLocked { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int LevelRequire { get; set; }
    public SeasonType Season { get; set; }

    /// <summary>Empties the slot. The item code stays.</summary>
    public void Reset()
    {
        IsTradeLocked = false;
        LevelRequire = -1;
        Season = SeasonType.NULL;
        Star = -1;
        RemainTimeUse = -1;
        ItemID = -1;
        Quantity = -1;
        PartType = PartType.NONE;
        Name = "";
        Description = "";
        CodeName = "";
    }
}

/// <summary>Something that a recipe or an upgrade costs: an item or, without a part type, tokens.</summary>
public sealed class RequirementItemData : InventoryItemData
{
    public long Money { get; set; }

    /// <summary>The count needed. A storage upgrade has that in its quantity instead.</summary>
    public int RequireQuantity { get; set; }

    public bool IsTokens => PartType == PartType.NONE;
}

/// <summary>Where a costume is worn: shirt, hair or glasses.</summary>
public enum CostumeType
{
    AO = 0,
    TOC = 1,
    KINH = 2,
}
