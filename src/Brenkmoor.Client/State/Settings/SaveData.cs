namespace Brenkmoor.Client.State;

/// <summary>What <see cref="GameDataManager"/> keeps on the device.</summary>
public sealed class SaveData
{
    public required SettingData Settings { get; init; }

    /// <summary>The last login day that was counted.</summary>
    public DateTimeOffset LatestLoginDate { get; set; }
}
