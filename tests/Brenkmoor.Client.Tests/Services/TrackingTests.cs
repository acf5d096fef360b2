using System.Text.Json.Nodes;
using static Brenkmoor.Client.State.MessageKey;
using static Zorvi.Framework.MessageSystem;

namespace Brenkmoor.Client.Tests.Services;

public sealed class TrackingTests : IDisposable
{
    private const string Defaults = "'vip_level':'2','player_id':7,'user_level':10";

    private readonly WiredGame _wired = WiredGame.LoggedIn();

    public TrackingTests()
    {
        (_wired.Data.MainPlayer.Vip, _wired.Data.MainPlayer.Level, _wired.Data.MainPlayer.LoginDayCount) = (2, 10, 15);
        _wired.Game.Add(new FirebaseTrackingManager());
        _wired.Game.Step();
        AnalyticsManager.Instance.Load();
        AnalyticsManager.Instance.Load();
    }

    public void Dispose() => _wired.Dispose();

    [Fact]
    public void Orders_and_quests_arrive_with_their_parameters()
    {
        List<OrderData> orders =
            [new() { ID = 1 }, new() { ID = 2, IsNew = true, Type = (OrderType)3, ExpGain = 20, Detail = "d" }];
        var quest = new QuestData { Id = 4, IsNew = true, Star = 3, RewardExp = 5, RewardmKVX = 6 };
        quest.ActionType = (QuestData.ACTIONTYPE)9;
        _wired.Game.Clock.SetUtcNow(GameDataManager.Instance.Data.LatestLoginDate.AddSeconds(90));
        const string order = "order_access {'type':'normal','order_id':2,'reward_type':'exp','exp_amount':20,"
            + "'money_amount':0,'order_detail':'d','status':";
        const string reward = "{'type':'EXPLOIT_SPECIFY_RESOURCE','reward_type':'exp_mKVX','exp_amount':5,"
            + "'money_amount':6,'difficulty':'3','status':";

        Sends(() => TriggerEvent(Tracking.Order_New, orders), order + "'new'}");
        Sends(() => TriggerEvent(Tracking.Order_Reload, orders, 1), order + "'cancel'}");
        Sends(() => TriggerEvent(Tracking.Order_Finish, orders, 1), order + "'complete'}");
        Sends(() => TriggerEvent(Tracking.Order_Finish, orders, 2));
        Sends(() => TriggerEvent(Tracking.Quest_New, [quest, new()]),
            $"quest_access {reward}'new','time_complete':90}}");
        Sends(() => TriggerEvent(Tracking.Quest_Claim, quest), $"quest_access {reward}'finish','time_complete':90}}");
        Sends(() => TriggerEvent(Tracking.Achievement_New, [quest]),
            $"achievement_access {reward}'new','achievement_id':'4'}}");
        Sends(() => TriggerEvent(Tracking.Achievement_Claim, quest),
            $"achievement_access {reward}'finish','achievement_id':'4'}}");
    }

    [Fact]
    public void The_farms_events_arrive_with_their_parameters()
    {
        var machine = new MachineData { Level = 2, FieldData = new() { AreaType = AreaData.Type.TYPE_MACHINE_BAKERY } };
        const string bakery = "'machine_level':2,'machine_name':'B_machine_bakery'";
        _wired.Data.PlayerBagData.StorageLevel = 3;

        Sends(() => TriggerEvent(Tracking.Storage_Upgrade), "storage_access {'type':'upgrade','storage_level':3}");
        Sends(() => TriggerEvent(Tracking.Machine_Upgrade, machine),
            $"machine_access {{'type':'upgrade',{bakery},'slot_number':'0'}}");
        Sends(() => TriggerEvent(Tracking.Machine_Buy_Slot, machine),
            $"machine_access {{'type':'buy_slot',{bakery},'slot_number':0}}");
        Sends(() => TriggerEvent(Tracking.Building_Buy_New_Field, LandData.LandType.DRYLAND, 50L),
            "field_access {'type':'buy','amount':50,'land_type':'dry_land'}");
        Sends(() => TriggerEvent(Tracking.Building_Buy_Second_Building), $"build_2nd_building {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Animal_Farm_Slot, AreaData.Type.TYPE_COW_FARM, 4),
            "farm_object_access {'type':'buy_slot','farm_object_name':'cow_farm','slot_number':'4'}");
        Sends(() => TriggerEvent(Tracking.Plant_On_High_Value_Land, LandData.LandType.FORESTLAND));
        Sends(() => TriggerEvent(Tracking.Plant_On_High_Value_Land, LandData.LandType.AQUATICLAND),
            $"plant_aquatic {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Plant_On_High_Value_Land, LandData.LandType.VOCALNICLAND),
            $"plant_volcanic {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Item_Change, new("crop", "field", "add", "harvest", "Wheat", 2, 9)),
            "item_change {'item_type':'crop','amount_change':2,'amount_before':9,'location':'field',"
            + "'change_type':'add','change_purpose':'harvest','item_id':'Wheat'}");
        Sends(() => TriggerEvent(Tracking.Asset_Change, new("exp", "earn", "order", "1", 2, 3, 4, 5, 6)),
            "asset_change {'value_before':2,'value_change':3,'value_type':'exp','type':'earn',"
            + "'location':'order','money':4,'exp':5,'item_level':6,'item_id':'1'}");
    }

    [Fact]
    public void The_accounts_events_and_properties_arrive()
    {
        _wired.Data.MainPlayer.EpochMsLastLevelUp = 99;

        Sends(() => TriggerEvent(Tracking.Player, _wired.Data.MainPlayer),
            $"player {{'last_level_update':99,{Defaults},'type':'level_up'}}", $"levelup_10 {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Login, "fail", "banned"),
            $"login {{'status':'fail','reason':'banned',{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Register, 8),
            "register_success {'vip_level':'0','player_id':8,'user_level':1}");
        Sends(() => TriggerEvent(Tracking.Relogin_Nft_Changed), $"popup_alert_relogin_stake {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Alert_KVX), $"popup_alert_kvx {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Login_Day_Count), $"login_day_count_15 {{{Defaults}}}");
        Sends(() => TriggerEvent(Tracking.Button_Access, "offer", "go"),
            "button_access {'button_location':'offer','button_sublocation':'go'}");
        Sends(() => TriggerEvent(Tracking.Device_Info), "device_info {'max_texture_size':2048}");
        Sends(() => TriggerEvent(Tracking.UserProperties, "user_level"), "user_level '10'");
        Sends(() => TriggerEvent(Tracking.UserProperties, "shoe_size"));
    }

    [Fact]
    public void A_report_file_stays_within_its_bound_and_an_exception_is_reported_once()
    {
        var file = new ReportFile("small.jsonl", limit: 1000);
        CheckFirebase.Initialize().Forget();
        CrashReporter.Instance.SetCustomKey("TrackingID", "local");

        _wired.Game.TakeExceptions(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                file.Append(new() { ["number"] = i });
                Log.Exception(new InvalidOperationException("broken"));
            }
        });

        Assert.All([file.Path, file.Path + ".old"], path => Assert.InRange(new FileInfo(path).Length, 1, 1000));
        Assert.Matches("TrackingID.*broken", Assert.Single(File.ReadAllLines(CrashReporter.Instance.File.Path)));
    }

    [Fact]
    public void A_reminder_asks_for_attention_only_when_it_falls_due_in_the_background()
    {
        var test = _wired.Game;
        _wired.Data.NotificationDatas.Add(new() { Id = 1, SpecificTime = -1, Countdown = 600 });
        _wired.Data.NotificationDatas.Add(new() { Id = 2, SpecificTime = 0, Countdown = 3600 });
        LocalNotificationManager.Instance.Load();
        int RequestsAfter(int seconds, bool hasFocus)
        {
            test.Game.SetFocus(hasFocus);
            test.Clock.Advance(TimeSpan.FromSeconds(seconds));
            test.Step();
            return test.Platform.AttentionRequests;
        }

        Assert.Equal(0, RequestsAfter(599, hasFocus: false));
        Assert.Equal(0, RequestsAfter(600, hasFocus: true));
        Assert.Equal(1, RequestsAfter(600, hasFocus: false));
    }

    /// <summary>Compares the new lines of the analytics file, written as a name and JSON with single quotes.</summary>
    private static void Sends(Action raise, params string[] expected)
    {
        var path = AnalyticsService.Instance.File.Path;
        File.WriteAllText(path, "");
        raise();
        var reports = File.ReadLines(path).Select(line => JsonNode.Parse(line)!).Select(report =>
            $"{report["event"] ?? report["property"]} {(report["parameters"] ?? report["value"])!.ToJsonString()}");
        Assert.Equal(string.Join('\n', expected), string.Join('\n', reports).Replace('"', '\''));
    }
}
