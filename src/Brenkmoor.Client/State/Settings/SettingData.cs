namespace Brenkmoor.Client.State;

/// <summary>The player's switches and language. Change them through <see cref="GameDataManager"/>.</summary>
public sealed class SettingData
{
    public bool IsVibrateEnabled { get; set; }

    public bool IsSFXEnabled { get; set; }

    public bool IsBGMEnabled { get; set; }

    public bool IsPushNotificationEnabled { get; set; }

    public bool IsRegisterForPushNotification { get; set; }

    /// <summary>Which external links the player has already opened.</summary>
    public Dictionary<GameConstants.SocialType, bool>? DictIsInteractSocial { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string CurrentLanguageCode
    {
        get;
        set => field = value ?? "";
    } = "";
}
