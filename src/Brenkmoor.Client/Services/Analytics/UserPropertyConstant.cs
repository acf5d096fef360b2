/*
 * Gives each constant its own identifier as its value, so renaming one renames the property in the
 * reports, and being constants they can serve as the cases in TrackingUserProperties.
 */
namespace Brenkmoor.Client.Services;

/// <summary>The names of the user properties.</summary>
public static class UserPropertyConstant
{
    public const string config_set_name = nameof(config_set_name);
    public const string version_code = nameof(version_code);
    public const string user_level = nameof(user_level);
    public const string player_id = nameof(player_id);
    public const string vip_level = nameof(vip_level);
    public const string gold_spend = nameof(gold_spend);
    public const string login_day_count = nameof(login_day_count);
    public const string character_count = nameof(character_count);
    public const string land_count = nameof(land_count);
}
