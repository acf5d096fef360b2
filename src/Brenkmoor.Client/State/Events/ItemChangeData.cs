namespace Brenkmoor.Client.State;

/// <summary>The server's report, for analytics, of items obtained or used.</summary>
public readonly record struct ItemChangeData(
    string ItemType,
    string Location,
    string ChangeType,
    string ChangePurpose,
    string ItemID,
    int AmountChange,
    int AmountBefore);
