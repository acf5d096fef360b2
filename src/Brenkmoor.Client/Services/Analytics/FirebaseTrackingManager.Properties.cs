/*
 * Sends one user property when its name arrives through the UserProperties event that
 * RegisterEvents subscribes to. TrackingUserProperties picks the method for that name, the method
 * reads the value from the game data or the build setting, and SendUserProperty passes it on. No
 * value is kept or compared here, so raising a name twice sends it twice.
 */
using static Brenkmoor.Client.Services.UserPropertyConstant;

namespace Brenkmoor.Client.Services;

// User properties go straight to the service, with the value that they have when their name is raised.
public sealed partial class FirebaseTrackingManager
{
    public static void SendUserProperty(string? name, string? property)
    {
        // This check lets the methods below skip a missing player: a null Level is formatted as an
        // empty text and stops here.
        if (!string.IsNullOrEmpty(name) && !string.IsNullOrEmpty(property))
        {
            AnalyticsService.Instance.SetUserProperty(name, property);
        }
    }

    private static void TrackingUserProperties(string? name)
    {
        // Names match exactly, including case, and an unknown or null name sends nothing. A new
        // property needs its constant and a case here.
        Action? track = name switch
        {
            config_set_name => TrackingConfigSetName,
            version_code => TrackingVersionCode,
            user_level => TrackingPlayerLevel,
            player_id => TrackingPlayerID,
            vip_level => TrackingPlayerVip,
            gold_spend => TrackingTotalGoldSpent,
            login_day_count => TrackLoginDayCount,
            character_count => TrackingCharacterCount,
            land_count => TrackingLandCount,
            _ => null,
        };
        track?.Invoke();
    }

    private static void TrackingConfigSetName() => SendUserProperty(config_set_name, Data.MainPlayer?.ConfigSetName);

    private static void TrackingVersionCode()
    {
        var build = CustomAddressableSetting.LoadAsset();
        SendUserProperty(version_code, $"{build.BuildName}.{build.TrackingDate}");
    }

    private static void TrackingPlayerLevel() => SendUserProperty(user_level, $"{Data.MainPlayer?.Level}");

    private static void TrackingPlayerID() => SendUserProperty(player_id, $"{Data.MainPlayer?.UserID}");

    private static void TrackingPlayerVip() => SendUserProperty(vip_level, $"{Data.MainPlayer?.Vip}");

    private static void TrackingTotalGoldSpent() => SendUserProperty(gold_spend, $"{Data.MainPlayer?.TotalmKVXSpent}");

    private static void TrackLoginDayCount() => SendUserProperty(login_day_count, $"{Data.MainPlayer?.LoginDayCount}");

    /// <summary>
    /// An empty collection gives "0", which is not an empty text and so is sent.
    /// </summary>
    private static void TrackingCharacterCount() => SendUserProperty(character_count, $"{Data.PeopleDataMgr.Count}");

    private static void TrackingLandCount() => SendUserProperty(land_count, $"{Data.Garden.Lands.Count}");
}
