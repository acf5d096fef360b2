namespace Brenkmoor.Client.State;

/// <summary>The server's report, for analytics, of a change in tokens or experience.</summary>
public readonly record struct AssetChangeData(
    string ValueType,
    string Type,
    string Location,
    string ItemID,
    int ValueBefore,
    int ValueChange,
    int Money,
    int Exp,
    int ItemLevel);
