/*
 * Takes in-game commands from the server and keeps the account, map, calendar and garden state
 * that follows from them. The constructor registers a handler for each delegated command and
 * starts the tick. Process first drops account commands while nobody is logged in, then runs the
 * base dispatch, then the controller's own method if the command has one. A session therefore
 * starts with the login reply, which sets IsLogin and MainPlayer; map and garden messages build on
 * that. State lives in the shared GameData, and events tell the rest of the game what changed.
 */
using System.Text;

namespace Brenkmoor.Client.Handlers;

/// <summary>
/// The controller of the in-game commands: routes most to their handlers, takes login, map and garden itself, and
/// advances the farm between messages.
/// </summary>
public sealed partial class PlayerController : BaseController
{
    /// <summary>
    /// Reported one by one after a login, when MainPlayer already holds the values from the reply.
    /// </summary>
    private static readonly string[] LoginUserProperties =
    [
        UserPropertyConstant.config_set_name, UserPropertyConstant.user_level, UserPropertyConstant.player_id,
        UserPropertyConstant.version_code, UserPropertyConstant.login_day_count, UserPropertyConstant.vip_level,
    ];

    /// <summary>What a server may say to a connection on which nobody is logged in; everything else is an account's.</summary>
    private static readonly HashSet<int> BeforeLogin =
    [
        CommandKey.LOGIN, CommandKey.AUTO_LOGIN_FAIL, CommandKey.REGISTER, CommandKey.LANGUAGE, CommandKey.SOCIAL,
        CommandKey.DOWNLOAD_DATA_INFO, CommandKey.CHECK_VERSION, CommandKey.PING, CommandKey.POPUP_MESSAGE,
        CommandKey.SHOW_TOAST, CommandKey.OPEN_DLG, CommandKey.OPEN_YES_NO_DLG, CommandKey.RELOAD,
    ];

    /// <summary>
    /// The same object as GameData's Garden. It is cleared and refilled in place, never swapped, so
    /// this reference and GameData's stay in agreement.
    /// </summary>
    private readonly GardenData _gardenData;

    public PlayerController(GameData gameData, GameController gameController)
        : base(gameData, gameController)
    {
        _gardenData = gameData.Garden;
        // The garden has to be assigned before this, because Tick reads it.
        MessageSystem.StartListening(MessageKey.GameTime.Tick, Tick);

        // Each handler is registered under the command it answers and receives this controller,
        // which the item readers take as an argument. A command that can come before login must
        // also be in BeforeLogin, as LANGUAGE, SOCIAL and REGISTER are; otherwise Process drops it
        // while nobody is logged in.
        _subControllers.Add(CommandKey.UPDATE_POINT, new ProcessUpdatePoint(gameData, this, gameController));
        _subControllers.Add(CommandKey.PLAYER_POCKET, new ProcessPlayerPocket(gameData, this, gameController));
        _subControllers.Add(CommandKey.LOAD_USER, new ProcessLoadUser(gameData, this, gameController));
        _subControllers.Add(CommandKey.CHAT, new ProcessChat(gameData, this, gameController));
        _subControllers.Add(CommandKey.FARM_ACTION, new ProcessFarmAction(gameData, this, gameController));
        _subControllers.Add(CommandKey.USE_RUMO, new ProcessUseRumo(gameData, this, gameController));
        _subControllers.Add(CommandKey.ANIMAL_FARM, new ProcessPet(gameData, this, gameController));
        _subControllers.Add(CommandKey.MAIL, new ProcessMail(gameData, this, gameController));
        _subControllers.Add(CommandKey.FRIEND, new ProcessFriend(gameData, this, gameController));
        _subControllers.Add(CommandKey.CHECK, new ProcessCheck(gameData, this, gameController));
        _subControllers.Add(CommandKey.ORDER, new ProcessOrder(gameData, this, gameController));
        _subControllers.Add(CommandKey.PEOPLE, new ProcessPeople(gameData, this, gameController));
        _subControllers.Add(CommandKey.MACHINE, new ProcessMachines(gameData, this, gameController));
        _subControllers.Add(CommandKey.QUEST, new ProcessQuest(gameData, this, gameController));
        _subControllers.Add(CommandKey.BUILDING, new ProcessBuilding(gameData, this, gameController));
        _subControllers.Add(CommandKey.TUTORIAL, new ProcessTutorial(gameData, this, gameController));
        _subControllers.Add(CommandKey.LEVEL, new ProcessLevelInfo(gameData, this, gameController));
        _subControllers.Add(CommandKey.TRACKING_CHANGES, new ProcessTracking(gameData, this, gameController));
        _subControllers.Add(CommandKey.PAYBACK, new ProcessPayback(gameData, this, gameController));
        _subControllers.Add(CommandKey.LANGUAGE, new ProcessLanguage(gameData, this, gameController));
        _subControllers.Add(CommandKey.SOCIAL, new ProcessSocial(gameData, this, gameController));
        _subControllers.Add(CommandKey.REGISTER, new ProcessRegister(gameData, this, gameController));
        _subControllers.Add(CommandKey.UPDATE_DATA, new ProcessUpdateData(gameData, this, gameController));
        _subControllers.Add(CommandKey.REFERRAL_CODE, new ProcessRefCode(gameData, this, gameController));
        _subControllers.Add(CommandKey.UPDATE_SETTING, new ProcessUpdateSetting(gameData, this, gameController));
        _subControllers.Add(CommandKey.INGAME_LINK, new ProcessIngameConfig(gameData, this, gameController));
        _subControllers.Add(CommandKey.RESOURCE, new ProcessResources(gameData, this, gameController));
        _subControllers.Add(CommandKey.OFFER, new ProcessOffer(gameData, this, gameController));
    }

    /// <summary>
    /// Gives -1, not 0, for zero or negative minutes, the value that marks an unset time elsewhere
    /// in the model. For example, 5 gives 300 and 0 gives -1.
    /// </summary>
    public static int ConvertMinToSecond(int min) => min > 0 ? min * 60 : -1;

    /// <summary>Whether a command speaks of an account, and so means nothing before that account's login reply.</summary>
    private static bool IsForAccount(int command) => !BeforeLogin.Contains(command);

    /// <summary>
    /// The order matters: the login check stands before both the base dispatch and the switch, so a
    /// dropped message reaches neither.
    /// </summary>
    public override void Process(int command, XGameObject go)
    {
        // What a server says for an account whose login reply hasn't been read, or after a logout, is nobody's.
        if (!_gameData.IsLogin && IsForAccount(command))
        {
            Log.Warning($"Not logged in: dropped command {command}");
            return;
        }

        base.Process(command, go);
        // Null is the normal result for a command that belongs to a registered handler; the base
        // call has already dealt with it.
        Action<XGameObject>? process = command switch
        {
            CommandKey.LOGIN => ProcessAutoLogin,
            CommandKey.GET_GARDEN_DATA => ProcessGetGardenData,
            CommandKey.CHANGE_MAP => ProcessChangeMap,
            CommandKey.CHECK_VERSION => ProcessCheckVersion,
            CommandKey.CALENDAR => ProcessCalendar,
            CommandKey.PUSH => ProcessPush,
            CommandKey.RELOAD => ProcessReload,
            CommandKey.AUTO_LOGIN_FAIL => ProcessAutoLoginFail,
            _ => null,
        };
        if (process is not null)
        {
            // The name logged is that of the chosen method, such as ProcessChangeMap, so renaming
            // a method also changes the log.
            Log.Info(process.Method.Name);
            process(go);
        }
    }

    /// <summary>
    /// Works in three steps: read the reply into a new PlayerData, switch the model over to that
    /// account, then raise the events. A failure while reading leaves the earlier state in place.
    /// </summary>
    private void ProcessAutoLogin(XGameObject data)
    {
        // The whole reply is read before anything changes: one that can't be read logs nobody in.
        var read = new PlayerData
        {
            UserID = data.Int(DataKey.INT_USER_ID),
            UserName = data.Text(DataKey.STR_USER_NAME),
            Level = data.Int(DataKey.INT_USER_LEVEL),
            Exp = data.Int(DataKey.INT_USER_EXP),
            MaxExp = data.Int(DataKey.INT_USER_MAX_EXP),
            mKVX = data.Long(DataKey.LONG_USER_RUMO),
            TutorialStep = data.Int(DataKey.INT_TUTORIAL),
            Vip = data.Int(DataKey.INT_VIP),
            ConfigSetName = data.Text(DataKey.STR_SERVER_CONFIG_SET_NAME),
            LoginDayCount = data.Int(DataKey.INT_DAY),
            ReferralCode = data.Text(DataKey.STR_REFERRAL_CODE),
            ReferredUserName = data.Text(DataKey.REFERRER_USER_NAME),
        };
        _gameData.BeginAccount(read.UserID);
        _gameData.Friendlist.Clear();
        // From here on Process lets account commands through, and the tick may send its requests.
        _gameData.IsLogin = true;
        // With no map before it, the first map falls under the direction rules that ignore where
        // the player came from.
        _gameData.LastMapID = MapID.NONE;
        _gameData.IsPlayerDirectionRight = true;

        // The login scene has forgotten any earlier player, and energy and place follow the login reply.
        var player = _gameData.MainPlayer = _gameData.PlayerDataManager[read.UserID] = read;
        Log.Info($"Level: {player.Level} - TutorialStep: {player.TutorialStep} - ConfigSet: {player.ConfigSetName}"
            + $" - ReferralCode: {player.ReferralCode} - Referrer: {player.ReferredUserName}");

        // Raised after the player and the login flag are set, so listeners can already read the
        // new account from GameData.
        MessageSystem.TriggerEvent(MessageKey.Login.Success);
        foreach (var property in LoginUserProperties)
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.UserProperties, property);
        }

        MessageSystem.TriggerEvent(MessageKey.Tracking.Login_Day_Count);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Login, "success", "");
        GameDataManager.Instance.SaveLatestLoginDate(Game.Current.Clock.GetLocalNow());
    }

    private static void ProcessAutoLoginFail(XGameObject data)
    {
        // The server's reason goes to both the login event and the tracking. The model isn't
        // touched, so a failed login leaves IsLogin as it was.
        var reason = data.Text(DataKey.STR_CONTENT);
        MessageSystem.TriggerEvent(MessageKey.Login.Fail, reason);
        MessageSystem.TriggerEvent(MessageKey.Tracking.Login, "fail", reason);
    }

    /// <summary>
    /// Resets what belongs to the map left behind, reads the new map and then asks for the scene
    /// change. The player's direction comes last, as it depends on both the old map and the new
    /// one.
    /// </summary>
    private void ProcessChangeMap(XGameObject data)
    {
        // Process already drops this command before a login. This check covers a set flag without
        // a player, and it throws before anything has changed.
        var player = _gameData.MainPlayer ?? throw new InvalidOperationException("A map came before the login reply.");
        // Everyone from the earlier map goes, and only the main player is put back. It is the same
        // object as MainPlayer, so the position set next shows through both.
        _gameData.PlayerDataManager.Clear();
        _gameData.PlayerDataManager[player.UserID] = player;
        player.PosX = data.Float(DataKey.FLOAT_POS_X);
        player.PosY = data.Float(DataKey.FLOAT_POS_Y);

        _gameData.MapID = (MapID)data.Int(DataKey.INT_MAP_ID);
        _gameData.MapUserID = data.Int(DataKey.INT_USER_ID);
        _gameData.UserSectionID = data.Int(DataKey.INT_SECTION);
        _gameData.FarmName = data.Text(DataKey.STR_USER_NAME);

        // NPCs belong to one map, so the list is rebuilt from this message; a message without any
        // leaves it empty.
        _gameData.NPCs.Clear();
        foreach (var npc in data.Objects(DataKey.LIST_NPC).Select(ReadNPC))
        {
            _gameData.NPCs.Add(npc.ID, npc);
        }

        // Marks the garden as out of date until ProcessGetGardenData has read a new one. Other
        // maps leave the flag alone.
        if (_gameData.MapID == MapID.NONG_TRAI)
        {
            _gardenData.IsLandUpdated = false;
        }

        // A map without a scene of its own falls back to NewViduVazeScene, and the last argument
        // tells the listener which case it is: NHA_CHINH sends HouseScene with true, an unlisted
        // map sends the fallback with false.
        var scene = SceneOf(_gameData.MapID);
        MessageSystem.TriggerEvent(
            MessageKey.SceneManager.ChangeScene, scene ?? SceneKey.NewViduVazeScene, scene is not null);
        // Must follow the assignment of MapID, because it compares that with LastMapID and then
        // overwrites LastMapID.
        ProcessPlayerDirection();
    }

    private static NPCData ReadNPC(XGameObject data) => new()
    {
        ID = data.Int(DataKey.NPC_ID),
        Name = data.Text(DataKey.NPC_NAME),
        Height = data.Int(DataKey.NPC_H),
        ChatContent = data.Text(DataKey.NPC_CHAT_CONTENT),
        NPCInfo = data.Text(DataKey.STR_CONTENT),
        IDQuan = data.Int(DataKey.INT_ID_QUAN),
        IDAo = data.Int(DataKey.INT_ID_AO),
        IDToc = data.Int(DataKey.INT_ID_TOC),
        ChatList = [.. data.Texts(DataKey.LIST_INFO)],
    };

    /// <summary>
    /// Null says that the map has no scene here, and the choice of a fallback is left to the
    /// caller. A new map needs an arm in this switch to get its own scene.
    /// </summary>
    private static string? SceneOf(MapID map) => map switch
    {
        MapID.NONG_TRAI => SceneKey.BrenkFarmScene,
        MapID.THI_TRAN => SceneKey.TownScene,
        MapID.HOI_CHO => SceneKey.FairScene,
        MapID.RUNG_GIO_HU => SceneKey.JungleWindScene,
        MapID.NHA_CHINH => SceneKey.HouseScene,
        MapID.COI_XAY_GIO => SceneKey.WindMillScene,
        MapID.TANG_HAM => SceneKey.BasementScene,
        MapID.HAM_MO => SceneKey.MineScene,
        _ => null,
    };

    private void ProcessPlayerDirection()
    {
        // The pair is the map left and the map entered. THI_TRAN to NONG_TRAI faces left, while
        // the way back faces right. HOI_CHO and TANG_HAM face left wherever the player comes from.
        var facesLeft = (_gameData.LastMapID, _gameData.MapID)
            is (MapID.THI_TRAN, MapID.NONG_TRAI)
            or (MapID.RUNG_GIO_HU, MapID.THI_TRAN)
            or (_, MapID.HOI_CHO or MapID.TANG_HAM);
        _gameData.IsPlayerDirectionRight = !facesLeft;
        // Moved on only after the comparison; done earlier, the map would be compared with itself
        // and the first two pairs could never match.
        _gameData.LastMapID = _gameData.MapID;
    }

    private static void ProcessCheckVersion(XGameObject data)
    {
        Log.Info($"Version: {data.Text(DataKey.STR_VERSION)}");
        // Read now and captured by the callback, so the button works from the text alone and needs
        // nothing more from the message.
        var link = data.Text(DataKey.STR_LINK);
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupForceUpdate, new PopupNotice.NoticeData
        {
            ID = GameConstants.PopupID.FORCE_UPDATE,
            Content = data.Text(DataKey.STR_MSG),
            BtnTitle = LocalizationManager.GetString(LocalizeKey.ForceUpdate_Text_Download),
            Callback = () => LinkOpener.Open(link),
        });
    }

    /// <summary>
    /// Fills the calendar's existing day objects rather than creating new ones, and raises the
    /// event once all the days are read.
    /// </summary>
    private void ProcessCalendar(XGameObject data)
    {
        var calendar = _gameData.Calendar;
        // Needed first, since events are added to each day's list, its description is extended and
        // its title is set only while empty. Without the reset, last time's entries would remain.
        calendar.Reset();
        calendar.CurrentDate = data.Int(DataKey.INT_DATE);
        calendar.CurrentSeason = (SeasonType)data.Int(DataKey.INT_SEASON);
        // Zip stops at the shorter side. Entries beyond the calendar's days are ignored, and days
        // without an entry stay as the reset left them.
        foreach (var (day, dayData) in calendar.Dates.Zip(data.Objects(DataKey.LIST_OBJ)))
        {
            day.Date = dayData.Int(DataKey.INT_DATE);
            day.Day = dayData.Int(DataKey.INT_DAY);

            // A day may have hundreds of long events, and joining them one by one would copy the text each time.
            var description = new StringBuilder(day.Description);
            // If an event can't be read, the finally block still stores the text gathered so far.
            // The exception then carries on, so the remaining days aren't read and GetData isn't
            // raised.
            try
            {
                foreach (var eventData in dayData.Objects(DataKey.LIST_EVENT))
                {
                    day.Events.Add(new CalendarData.EventInDate { Type = eventData.Int(DataKey.INT_TYPE) });
                    // Overwritten by each event, whereas the title keeps the first name that isn't
                    // empty: events (1, "A") and (2, "B") leave Index 2 and Title "A".
                    day.Index = eventData.Int(DataKey.INT_IDX);
                    description.Append(eventData.Text(DataKey.STR_EVENT_DES)).Append('\n');
                    if (day.Title.Length == 0)
                    {
                        day.Title = eventData.Text(DataKey.STR_EVENT_NAME);
                    }
                }
            }
            finally
            {
                day.Description = description.ToString();
            }
        }

        MessageSystem.TriggerEvent(MessageKey.Calendar.GetData, calendar);
    }

    private void ProcessPush(XGameObject data)
    {
        // The message holds the complete set, so it replaces the old one instead of adding to it;
        // an empty list leaves no notifications.
        _gameData.NotificationDatas.Clear();
        _gameData.NotificationDatas.AddRange(data.Objects(DataKey.LIST_DATA).Select(entry => new NotificationData
        {
            Id = entry.Int(DataKey.INT_ID),
            Type = entry.Int(DataKey.INT_TYPE),
            SpecificTime = entry.Int(DataKey.INT_TIME_SPECIFIC),
            Countdown = entry.Int(DataKey.INT_TIME_COUNTDOWN),
            TitleKey = entry.Text(DataKey.STR_TITLE),
            ContentKey = entry.Text(DataKey.STR_MSG),
        }));
    }

    /// <summary>
    /// Shows the server's text in a notice and logs out only when the notice's callback runs, so
    /// the player stays in the game until then.
    /// </summary>
    private static void ProcessReload(XGameObject data)
    {
        // Only a value of 0 is tracked as a relogin; the notice below is shown for any value.
        if (data.Int(DataKey.INT_VALUE) == 0)
        {
            MessageSystem.TriggerEvent(MessageKey.Tracking.Relogin_Nft_Changed);
        }

        // Not the RELOAD id: its OK would leave for the login scene a second time.
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.ShowPopupNotice, new PopupNotice.NoticeData
        {
            ID = GameConstants.PopupID.FORCE_UPDATE,
            Content = data.Text(DataKey.STR_MSG),
            Callback = () => MessageSystem.TriggerEvent(MessageKey.GameController.Logout),
        });
    }
}
