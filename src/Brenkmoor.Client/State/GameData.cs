namespace Brenkmoor.Client.State;

/// <summary>Everything the server has told the client. Handlers write it; views and services read it.</summary>
public sealed class GameData
{
    public int MainUserID { get; set; }
    public bool IsPlayerDirectionRight { get; set; }
    public MapID LastMapID { get; set; }
    public GameTimeData TimeData { get; } = new();

    /// <summary>Null until the first login reply; code that can run earlier checks it.</summary>
    public PlayerData MainPlayer { get; set; } = null!;

    /// <summary>The owned characters by item code.</summary>
    public OrderedDictionary<long, PeopleData> PeopleDataMgr { get; } = [];

    public Dictionary<int, PlayerData> PlayerDataManager { get; } = [];
    public Dictionary<CostumeType, InventoryItemData> PlayerCostumeManager { get; } = [];
    public PlayerBagData PlayerBagData { get; private set; } = new();
    public ChatData ChatData { get; } = new();

    /// <summary>The catalogue. Null until the server has sent its table versions.</summary>
    public ObjectSaveData GameObjectData { get; set; } = null!;

    public CalendarData Calendar { get; } = new();
    public GardenData Garden { get; } = new();
    public MapID MapID { get; set; }
    public int MapUserID { get; set; }
    public int UserSectionID { get; set; }
    public bool IsLogin { get; set; }
    public string FarmName { get; set; } = "";
    public Dictionary<int, NPCData> NPCs { get; } = [];
    public Mail Mail { get; private set; } = new();
    public OrderJobData Order { get; set; } = new();
    public Quests Quest { get; private set; } = new();
    public Offer Offer { get; } = new();
    public Dictionary<int, FriendData> Friendlist { get; } = [];
    public BuildingUiData BuildingUiData { get; private set; } = new();
    public SocialData SocialData { get; } = new();
    public IngameConfigData IngameConfigData { get; } = new();
    public List<NotificationData> NotificationDatas { get; } = [];

    /// <summary>
    /// Makes a user the signed-in one. Replies mostly update records in place, so whatever another account left
    /// behind is dropped here.
    /// </summary>
    public void BeginAccount(int userID)
    {
        if (MainPlayer is not null && userID != MainUserID)
        {
            ForgetAccount();
        }

        MainUserID = userID;
    }

    /// <summary>Forgets the signed-in account, as before its login: nothing of it may show under the next one.</summary>
    public void EndAccount()
    {
        ForgetAccount();
        IsLogin = false;
        MainPlayer = null!;
        MainUserID = 0;
    }

    private void ForgetAccount()
    {
        PeopleDataMgr.Clear();
        PlayerDataManager.Clear();
        PlayerCostumeManager.Clear();
        ChatData.ChatChannels.Clear();
        Garden.Lands.Clear();
        Garden.IsLandUpdated = false;
        NPCs.Clear();
        Offer.ListOffer.Clear();
        Friendlist.Clear();
        NotificationDatas.Clear();
        FarmName = "";
        PlayerBagData = new();
        Mail = new();
        Order = new();
        Quest = new();
        BuildingUiData = new();
    }
}
