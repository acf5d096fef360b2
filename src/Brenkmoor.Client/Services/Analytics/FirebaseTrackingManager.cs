/*
 * Subscribes a handler to each tracking message when the node starts and drops them all when it is
 * destroyed. A handler shapes its message into an event name and parameters, often through a
 * shared helper such as TrackingOrder, TrackingQuest or TrackingMachine, and SendLogEvent hands
 * the result to AnalyticsManager. Handlers are static and read the game state through Data, so the
 * subscriptions are the only state that belongs to the node. The UserProperties message takes
 * another way, through TrackingUserProperties straight to the analytics service.
 */
using static Brenkmoor.Client.Services.AnalyticsConstants;
using static Brenkmoor.Client.Services.AnalyticsConstants.EventParam_Key;
using static Brenkmoor.Client.State.QuestData;

namespace Brenkmoor.Client.Services;

/// <summary>
/// Turns the "Tracking" events of the bus into analytics events and user properties. Reports depend on the names, the
/// order and the kinds of the parameters, also where a number goes as a text.
/// </summary>
public sealed partial class FirebaseTrackingManager : Node
{
    /// <summary>
    /// Indexed by the number of the order's type, so the position of each text matters: 1 gives
    /// "daily" and 3 gives "normal". Insert nothing in the middle, or the later types would be
    /// reported under the wrong text.
    /// </summary>
    private static readonly string[] OrderTypes = ["", "daily", "vip", "normal"];
    /// <summary>
    /// Indexed by TrackingOrderType without a range check, so a new enum member needs its text here
    /// at the same position, or TrackingOrder throws.
    /// </summary>
    private static readonly string[] OrderStatuses = ["new", "cancel", "complete"];
    /// <summary>
    /// Follows QuestTrackingType in the same way, and is also read without a range check.
    /// </summary>
    private static readonly string[] QuestStatuses = ["new", "finish"];

    /// <summary>
    /// Indexed by the number of the LandType: 1 gives "crop_land", 6 gives "volcanic_land", and 7
    /// would give an empty text through TextAt.
    /// </summary>
    private static readonly string[] LandTypes =
        ["", "crop_land", "desert_land", "dry_land", "forest_land", "aquatic_land", "volcanic_land"];

    private static readonly string[] QuestActions =
    [
        "", "COMPLETE_ORDER", "MAKE_SOME_CROP", "MAKE_SOME_GOODS", "MAKE_SPECIFY_GOODS", "EXPLOIT_SPECIFY_RESOURCE",
        "MAKE_SPECIFY_CROP", "PLANT_SOME_CROP", "PLANT_SPECIFY_CROP", "EXPLOIT_SPECIFY_RESOURCE",
    ];

    /// <summary>
    /// Holds what RegisterEvents adds, so that UnregisterEvents can remove everything without
    /// naming the messages again.
    /// </summary>
    private readonly Subscriptions _events = new();

    /// <summary>
    /// The member order is part of the report, since each number picks a text from OrderStatuses:
    /// NEW is 0 and "new", RELOAD is 1 and "cancel", FINISH is 2 and "complete".
    /// </summary>
    public enum TrackingOrderType
    {
        NEW,
        RELOAD,
        FINISH,
    }

    /// <summary>
    /// The numbers pick from QuestStatuses, for daily quests and achievements alike: 0 is "new" and
    /// 1 is "finish".
    /// </summary>
    public enum QuestTrackingType
    {
        NEW,
        FINISH,
    }

    /// <summary>
    /// Looked up again at each use, so a handler sees the data of the moment at which its message
    /// is raised, not of the moment at which it subscribed.
    /// </summary>
    private static GameData Data => GameController.Instance.Data;

    public static void SendLogEvent(string eventName, params EventParam[] parameters) =>
        AnalyticsManager.Instance.LogEventWithMultipleParams(eventName, parameters);

    /// <summary>
    /// Gives an empty array while there is no main player, so events can still be sent before
    /// sign-in, just without these three. The VIP level goes as a text, while the id and the level
    /// keep their own kinds.
    /// </summary>
    public static EventParam[] GetDefaultEventParams() => Data.MainPlayer is { } player
        ? [(vip_level, $"{player.Vip}"), (player_id, player.UserID), (user_level, player.Level)]
        : [];

    protected override void OnStart() => RegisterEvents();

    protected override void OnDestroyed() => UnregisterEvents();

    /// <summary>
    /// A handler has no effect until it is listed here. TrackingUserProperties is in the other part
    /// of the class, and the rest are below.
    /// </summary>
    private void RegisterEvents()
    {
        _events.Listen(MessageKey.Tracking.Order_New, TrackingNewOrder);
        _events.Listen(MessageKey.Tracking.Order_Reload, TrackingReloadOrder);
        _events.Listen(MessageKey.Tracking.Order_Finish, TrackingFinishOrder);
        _events.Listen(MessageKey.Tracking.Quest_Claim, TrackingQuestClaim);
        _events.Listen(MessageKey.Tracking.Quest_New, TrackingQuestNew);
        _events.Listen(MessageKey.Tracking.Achievement_Claim, TrackingAchievementClaim);
        _events.Listen(MessageKey.Tracking.Achievement_New, TrackingAchievementNew);
        _events.Listen(MessageKey.Tracking.Storage_Upgrade, TrackingStorage);
        _events.Listen(MessageKey.Tracking.Machine_Upgrade, TrackingMachineUpgrade);
        _events.Listen(MessageKey.Tracking.Machine_Buy_Slot, TrackingMachineBuyNewSlot);
        _events.Listen(MessageKey.Tracking.Building_Buy_New_Field, TrackingBuyNewField);
        _events.Listen(MessageKey.Tracking.Building_Buy_Second_Building, TrackingBuySecondBuilding);
        _events.Listen(MessageKey.Tracking.Animal_Farm_Slot, TrackingAnimalFarmSlot);
        _events.Listen(MessageKey.Tracking.Asset_Change, TrackingAssetChange);
        _events.Listen(MessageKey.Tracking.Item_Change, TrackingItemChange);
        _events.Listen(MessageKey.Tracking.Player, TrackingPlayer);
        _events.Listen(MessageKey.Tracking.Login, TrackingLogin);
        _events.Listen(MessageKey.Tracking.Register, TrackingRegister);
        _events.Listen(MessageKey.Tracking.Relogin_Nft_Changed, TrackingReloginNftChanged);
        _events.Listen(MessageKey.Tracking.Alert_KVX, TrackingAlertKVX);
        _events.Listen(MessageKey.Tracking.Plant_On_High_Value_Land, TrackingSeedOnHighRarityLand);
        _events.Listen(MessageKey.Tracking.Login_Day_Count, TrackingLoginDayCount);
        _events.Listen(MessageKey.Tracking.Button_Access, TrackingButtonAccess);
        _events.Listen(MessageKey.Tracking.UserProperties, TrackingUserProperties);
        _events.Listen(MessageKey.Tracking.Device_Info, TrackingDeviceInfo);
    }

    private void UnregisterEvents() => _events.Clear();

    private static void SendWithDefaults(string eventName) => SendLogEvent(eventName, GetDefaultEventParams());

    /// <summary>
    /// An index below zero or past the end gives an empty text instead of an exception, so an enum
    /// value without an entry still gets its event sent.
    /// </summary>
    private static string TextAt(string[] table, int index) => table.ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// Names which rewards are above zero: 20 experience and 0 tokens give "exp", 20 and 5 give
    /// "exp_mKVX", and none gives an empty text. Orders and quests share it.
    /// </summary>
    private static string RewardType(int expReward, long tokenReward) => (expReward > 0, tokenReward > 0) switch
    {
        (true, true) => "exp_mKVX",
        (true, false) => "exp",
        (false, true) => "mKVX",
        _ => "",
    };

    /// <summary>
    /// Sends one event for each order marked as new, and none if no order is. The marks are only
    /// read here, so the same list raised again is reported again.
    /// </summary>
    private static void TrackingNewOrder(List<OrderData> orders) =>
        orders.FindAll(order => order.IsNew).ForEach(order => TrackingOrder(order, TrackingOrderType.NEW));

    /// <summary>
    /// An index outside the list gives null, which TrackingOrder skips, so a stale index sends no
    /// event.
    /// </summary>
    private static void TrackingReloadOrder(List<OrderData> orders, int index) =>
        TrackingOrder(orders.ElementAtOrDefault(index), TrackingOrderType.RELOAD);

    private static void TrackingFinishOrder(List<OrderData> orders, int index) =>
        TrackingOrder(orders.ElementAtOrDefault(index), TrackingOrderType.FINISH);

    private static void TrackingOrder(OrderData? order, TrackingOrderType trackingType)
    {
        if (order is not null)
        {
            SendLogEvent(EventName.order_access,
                (type, TextAt(OrderTypes, (int)order.Type)), (order_id, order.ID),
                (reward_type, RewardType(order.ExpGain, order.mKVXGain)), (exp_amount, order.ExpGain),
                (money_amount, order.mKVXGain), (order_detail, order.Detail),
                (status, OrderStatuses[(int)trackingType]));
        }
    }

    private static void TrackingQuestNew(List<QuestData> quests) => TrackingNewQuests(quests, QUESTTYPE.DAILY_QUEST);

    private static void TrackingAchievementNew(List<QuestData> quests) =>
        TrackingNewQuests(quests, QUESTTYPE.ACHIEVEMENT);

    private static void TrackingQuestClaim(QuestData quest) =>
        TrackingQuest(quest, QUESTTYPE.DAILY_QUEST, QuestTrackingType.FINISH);

    private static void TrackingAchievementClaim(QuestData quest) =>
        TrackingQuest(quest, QUESTTYPE.ACHIEVEMENT, QuestTrackingType.FINISH);

    /// <summary>
    /// Shared by quests and achievements, whose messages carry the same kind of list. The caller
    /// supplies the type, which decides the event name in TrackingQuest.
    /// </summary>
    private static void TrackingNewQuests(List<QuestData> quests, QUESTTYPE questType) =>
        quests.FindAll(quest => quest.IsNew).ForEach(quest => TrackingQuest(quest, questType, QuestTrackingType.NEW));

    private static void TrackingQuest(QuestData quest, QUESTTYPE questType, QuestTrackingType trackingType)
    {
        var isDaily = questType == QUESTTYPE.DAILY_QUEST;
        var sinceLogin = Game.Clock.GetUtcNow() - GameDataManager.Instance.Data.LatestLoginDate;
        // Both kinds share six parameters and differ in the seventh. A daily quest gives the whole
        // seconds since the latest login, so 90.4 becomes 90, also when the quest is new and not
        // finished. An achievement gives its id as a text.
        SendLogEvent(isDaily ? EventName.quest_access : EventName.achievement_access,
            (type, TextAt(QuestActions, (int)quest.ActionType)),
            (reward_type, RewardType(quest.RewardExp, quest.RewardmKVX)), (exp_amount, quest.RewardExp),
            (money_amount, quest.RewardmKVX), (difficulty, $"{quest.Star}"), (status, QuestStatuses[(int)trackingType]),
            isDaily ? new(time_complete, Math.Round(sinceLogin.TotalSeconds)) : new(achievement_id, $"{quest.Id}"));
    }

    private static void TrackingStorage() =>
        SendLogEvent(EventName.storage_access, (type, "upgrade"), (storage_level, Data.PlayerBagData.StorageLevel));

    private static void TrackingMachineUpgrade(MachineData machine) =>
        TrackingMachine(machine, "upgrade", $"{machine.MachineFinishDatas.Count}");

    private static void TrackingMachineBuyNewSlot(MachineData machine) =>
        TrackingMachine(machine, "buy_slot", machine.MachineWorkingDatas.Count);

    /// <summary>
    /// The slots are an object because the two callers send different kinds: three finish entries
    /// go as the text "3" after an upgrade, three working entries as the number 3 after a purchase.
    /// </summary>
    private static void TrackingMachine(MachineData machine, string action, object slots) =>
        SendLogEvent(EventName.machine_access, (type, action), (machine_level, machine.Level),
            (machine_name, KSVDUtils.GetMachineTrackingName(machine.FieldData.AreaType)), (slot_number, slots));

    private static void TrackingBuyNewField(LandData.LandType land, long price) =>
        SendLogEvent(EventName.field_access, (type, "buy"), (amount, price), (land_type, TextAt(LandTypes, (int)land)));

    private static void TrackingBuySecondBuilding() => SendWithDefaults(EventName.build_2nd_building);

    private static void TrackingAnimalFarmSlot(AreaData.Type pen, int slots) =>
        SendLogEvent(EventName.farm_object_access, (type, "buy_slot"),
            (farm_object_name, KSVDUtils.GetAnimalTrackingLocationName(pen)), (slot_number, $"{slots}"));

    private static void TrackingItemChange(ItemChangeData change)
    {
        SendLogEvent(EventName.item_change,
            (item_type, change.ItemType), (amount_change, change.AmountChange), (amount_before, change.AmountBefore),
            (location, change.Location), (change_type, change.ChangeType), (change_purpose, change.ChangePurpose),
            (item_id, change.ItemID));
        Log.Info($"Tracking item change: item_type:{change.ItemType} - amount_change:{change.AmountChange} - "
            + $"amount_before:{change.AmountBefore} - location:{change.Location} - change_type:{change.ChangeType} - "
            + $"change_purpose:{change.ChangePurpose} - item_id:{change.ItemID}");
    }

    private static void TrackingAssetChange(AssetChangeData change)
    {
        SendLogEvent(EventName.asset_change,
            (value_before, change.ValueBefore), (value_change, change.ValueChange), (value_type, change.ValueType),
            (type, change.Type), (location, change.Location), (money, change.Money), (exp, change.Exp),
            (item_level, change.ItemLevel), (item_id, change.ItemID));
        Log.Info($"Tracking item change: value_before:{change.ValueBefore} - value_change:{change.ValueChange} - "
            + $"value_type:{change.ValueType} - type:{change.Type} - location:{change.Location} - "
            + $"money:{change.Money} - exp:{change.Exp} - item_level:{change.ItemLevel}");
    }

    private static void TrackingPlayer(PlayerData player)
    {
        SendLogEvent(EventName.player, (last_level_update, player.EpochMsLastLevelUp), (vip_level, $"{player.Vip}"),
            (player_id, player.UserID), (user_level, player.Level), (type, "level_up"));
        // Sends a second event at exactly level 10, and none at 9 or 11. Its parameters come from
        // the main player in Data, not from the player passed in.
        if (player.Level == 10)
        {
            SendWithDefaults(EventName.levelup_10);
        }
    }

    /// <summary>
    /// The outcome and reason come first and the player's parameters follow, so a login without a
    /// main player sends just those two.
    /// </summary>
    private static void TrackingLogin(string outcome, string content) =>
        SendLogEvent(EventName.login, [(status, outcome), (reason, content), .. GetDefaultEventParams()]);

    /// <summary>
    /// Uses fixed starting values and the id from the message, so it doesn't need a main player.
    /// The "0" is a text to match the kind in GetDefaultEventParams.
    /// </summary>
    private static void TrackingRegister(int playerId) =>
        SendLogEvent(EventName.register_success, (vip_level, "0"), (player_id, playerId), (user_level, 1));

    private static void TrackingReloginNftChanged() => SendWithDefaults(EventName.popup_alert_relogin_stake);

    private static void TrackingAlertKVX() => SendWithDefaults(EventName.popup_alert_kvx);

    /// <summary>
    /// Land of other types passes through without an event.
    /// </summary>
    private static void TrackingSeedOnHighRarityLand(LandData.LandType land)
    {
        if (land == LandData.LandType.VOCALNICLAND)
        {
            SendWithDefaults(EventName.plant_volcanic);
        }
        else if (land == LandData.LandType.AQUATICLAND)
        {
            SendWithDefaults(EventName.plant_aquatic);
        }
    }

    private static void TrackingLoginDayCount()
    {
        // Only these exact counts send an event: 7 does, 8 doesn't. Without a main player the
        // count is null and falls to the last case.
        var milestone = Data.MainPlayer?.LoginDayCount switch
        {
            7 => EventName.login_day_count_7,
            15 => EventName.login_day_count_15,
            30 => EventName.login_day_count_30,
            _ => null,
        };
        if (milestone is not null)
        {
            SendWithDefaults(milestone);
        }
    }

    private static void TrackingButtonAccess(string place, string subplace) =>
        SendLogEvent(EventName.button_access, (button_location, place), (button_sublocation, subplace));

    private static void TrackingDeviceInfo()
    {
        Log.Info($"Max Texture Size: {Game.Screen.MaxTextureSize}");
        SendLogEvent(EventName.device_info, (max_texture_size, Game.Screen.MaxTextureSize));
    }
}
