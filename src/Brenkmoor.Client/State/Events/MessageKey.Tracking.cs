namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tracking
    {
        public static readonly EventKey<List<OrderData>> Order_New = new("Tracking.Order_New");

        /// <summary>The board before the change, and the index of the order.</summary>
        public static readonly EventKey<List<OrderData>, int> Order_Reload = new("Tracking.Order_Reload");

        /// <summary>The board before the change, and the index of the order.</summary>
        public static readonly EventKey<List<OrderData>, int> Order_Finish = new("Tracking.Order_Finish");

        public static readonly EventKey<QuestData> Quest_Claim = new("Tracking.Quest_Claim");
        public static readonly EventKey<List<QuestData>> Quest_New = new("Tracking.Quest_New");
        public static readonly EventKey<QuestData> Achievement_Claim = new("Tracking.Achievement_Claim");
        public static readonly EventKey<List<QuestData>> Achievement_New = new("Tracking.Achievement_New");
        public static readonly EventKey Storage_Upgrade = new("Tracking.Storage_Upgrade");
        public static readonly EventKey<MachineData> Machine_Upgrade = new("Tracking.Machine_Upgrade");
        public static readonly EventKey<MachineData> Machine_Buy_Slot = new("Tracking.Machine_Buy_Slot");

        /// <summary>The type of the land, and the price.</summary>
        public static readonly EventKey<LandData.LandType, long> Building_Buy_New_Field =
            new("Tracking.Building_Buy_New_Field");

        public static readonly EventKey Building_Buy_Second_Building = new("Tracking.Building_Buy_Second_Building");

        /// <summary>The type of the pen, and how many of its slots are open.</summary>
        public static readonly EventKey<AreaData.Type, int> Animal_Farm_Slot = new("Tracking.Animal_Farm_Slot");

        public static readonly EventKey<ItemChangeData> Item_Change = new("Tracking.Item_Change");
        public static readonly EventKey<AssetChangeData> Asset_Change = new("Tracking.Asset_Change");
        public static readonly EventKey<PlayerData> Player = new("Tracking.Player");

        /// <summary>"success" or "fail", and the reason for a failure.</summary>
        public static readonly EventKey<string, string> Login = new("Tracking.Login");

        /// <summary>Player id.</summary>
        public static readonly EventKey<int> Register = new("Tracking.Register");

        public static readonly EventKey Relogin_Nft_Changed = new("Tracking.Relogin_Nft_Changed");
        public static readonly EventKey Alert_KVX = new("Tracking.Alert_KVX");
        public static readonly EventKey<LandData.LandType> Plant_On_High_Value_Land =
            new("Tracking.Plant_On_High_Value_Land");
        public static readonly EventKey Login_Day_Count = new("Tracking.Login_Day_Count");
        public static readonly EventKey<string, string> Button_Access = new("Tracking.Button_Access");

        /// <summary>Name of the user property to refresh.</summary>
        public static readonly EventKey<string> UserProperties = new("Tracking.UserProperties");

        public static readonly EventKey Device_Info = new("Tracking.Device_Info");

        // Reserved: nothing raises or hears these.
        public static readonly EventKey Level = new("Tracking.Level");
    }
}
