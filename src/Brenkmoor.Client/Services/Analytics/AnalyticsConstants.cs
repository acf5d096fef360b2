/*
 * Holds the analytics names as string constants, events in EventName and parameter keys in
 * EventParam_Key. Each value comes from nameof, so the identifier is the reported text: a rename
 * that updates all uses still compiles, yet changes what is sent. The spelling therefore has to
 * stay, even where it departs from usual C# naming. Constants are also copied into the assemblies
 * that use them, so those need a rebuild after a change.
 */
namespace Brenkmoor.Client.Services;

/// <summary>The names that reports are built on. None of them may change.</summary>
public static class AnalyticsConstants
{
    /// <summary>
    /// Texts for the name of an event: order_access is reported as "order_access". A new event
    /// needs a constant whose identifier is exactly the text to report.
    /// </summary>
    public static class EventName
    {
        public const string order_access = nameof(order_access);
        public const string quest_access = nameof(quest_access);
        public const string achievement_access = nameof(achievement_access);
        public const string storage_access = nameof(storage_access);
        public const string machine_access = nameof(machine_access);
        public const string field_access = nameof(field_access);
        public const string farm_object_access = nameof(farm_object_access);
        public const string item_change = nameof(item_change);
        public const string asset_change = nameof(asset_change);
        public const string button_access = nameof(button_access);
        public const string player = nameof(player);
        public const string login = nameof(login);
        public const string register_success = nameof(register_success);
        public const string popup_alert_relogin_stake = nameof(popup_alert_relogin_stake);
        public const string popup_alert_kvx = nameof(popup_alert_kvx);
        public const string build_2nd_building = nameof(build_2nd_building);
        public const string plant_volcanic = nameof(plant_volcanic);
        public const string plant_aquatic = nameof(plant_aquatic);
        /// <summary>
        /// The numbers in these names are only text. Nothing here ties them to a threshold in the
        /// game, so a further step needs its own constant as well as the code that reports it.
        /// </summary>
        public const string levelup_10 = nameof(levelup_10);
        public const string login_day_count_7 = nameof(login_day_count_7);
        public const string login_day_count_15 = nameof(login_day_count_15);
        public const string login_day_count_30 = nameof(login_day_count_30);
        public const string device_info = nameof(device_info);
    }

    /// <summary>
    /// Keys that travel with a value, as paramName in LogEvent or Key in EventParam. They aren't
    /// bound to an event here, so a general one such as type or status can serve several, and
    /// changing it would affect them all.
    /// </summary>
    public static class EventParam_Key
    {
        public const string type = nameof(type);
        public const string order_id = nameof(order_id);
        public const string reward_type = nameof(reward_type);
        public const string money_amount = nameof(money_amount);
        public const string exp_amount = nameof(exp_amount);
        public const string status = nameof(status);
        public const string achievement_id = nameof(achievement_id);
        public const string difficulty = nameof(difficulty);
        public const string storage_level = nameof(storage_level);
        public const string machine_level = nameof(machine_level);
        public const string machine_name = nameof(machine_name);
        public const string slot_number = nameof(slot_number);
        public const string amount = nameof(amount);
        public const string land_type = nameof(land_type);
        public const string farm_object_name = nameof(farm_object_name);
        public const string item_type = nameof(item_type);
        /// <summary>
        /// This and amount_before are separate from value_change and value_before below. All are
        /// plain strings, so the compiler won't notice when one is used for another.
        /// </summary>
        public const string amount_change = nameof(amount_change);
        public const string amount_before = nameof(amount_before);
        public const string location = nameof(location);
        public const string change_type = nameof(change_type);
        public const string change_purpose = nameof(change_purpose);
        public const string item_id = nameof(item_id);
        public const string value_before = nameof(value_before);
        public const string value_change = nameof(value_change);
        public const string value_type = nameof(value_type);
        /// <summary>
        /// Reported apart from money_amount, just as exp is from exp_amount, so they aren't
        /// interchangeable.
        /// </summary>
        public const string money = nameof(money);
        public const string exp = nameof(exp);
        public const string user_level = nameof(user_level);
        public const string item_level = nameof(item_level);
        public const string button_location = nameof(button_location);
        public const string button_sublocation = nameof(button_sublocation);
        public const string last_level_update = nameof(last_level_update);
        public const string vip_level = nameof(vip_level);
        public const string player_id = nameof(player_id);
        public const string order_detail = nameof(order_detail);
        public const string reason = nameof(reason);
        public const string time_complete = nameof(time_complete);
        public const string max_texture_size = nameof(max_texture_size);
    }
}
