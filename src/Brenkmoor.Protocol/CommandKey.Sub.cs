/*
 * Names the second-level command numbers of the protocol, one nested class for each number space.
 * Payload.Sub stores such a number as the first entry of a new payload, and ToMessage puts the
 * top-level command beside it in Cmd; a reader gets it back with SubCommand. A number means
 * something only together with that command: 1 is PEOPLE_ADD in one set and MAIL_LIST in another,
 * so a handler has to look at Cmd as well, as ProtobufParser does for the roster. The values
 * travel as plain integers in MapInt, so sender and receiver must agree on them.
 */
namespace Brenkmoor.Protocol;

// Sub-commands travel under DataKey.INT_SUB_CMD. Each set is a number space of its own.
public static partial class CommandKey
{
    /// <summary>
    /// Runs from 0 to 7 without a gap. As with the other sets, the values are constants and so are
    /// copied into a calling assembly when it is compiled: changing one takes a rebuild of its
    /// callers as well as agreement with the other end of the connection.
    /// </summary>
    public static class FARM_ACTION_SUB
    {
        public const int CUOC_DAT = 0;
        public const int TUOI_NUOC = 1;
        public const int GIEO_HAT = 2;
        public const int BON_PHAN = 3;
        public const int THU_HOACH = 4;
        public const int PHA_CAYNHO = 5;
        public const int THONGTIN_FIELD = 6;
        public const int DAT_NGUOI = 7;
    }

    /// <summary>
    /// POCKET_SELECT is 7 here, whereas UPDATE_POINT_SUB has an UPDATE_POCKET_SELECT of 37. They
    /// belong to different number spaces, so one cannot stand in for the other: 37 matches nothing
    /// in this set.
    /// </summary>
    public static class PLAYER_POCKET_SUB
    {
        public const int POCKET_DATA = 0;
        public const int POCKET_REMOVE = 1;
        public const int POCKET_ADD = 2;
        public const int POCKET_UPGRADE = 3;
        public const int POCKET_HARVEST = 4;
        public const int POCKET_OPEN = 5;
        public const int POCKET_SORT = 6;
        public const int POCKET_SELECT = 7;
        public const int POCKET_UPDATE = 8;
    }

    /// <summary>
    /// The gift numbers are easy to mix up: 5 and 6 are the plain list and receive, while 7 and 9
    /// are the event forms, with LOAD_USER_GET_PLAYER_INFO at 8 between them.
    /// </summary>
    public static class LOAD_USER_SUB
    {
        public const int LOAD_USER_ADD = 0;
        public const int LOAD_USER_REMOVE = 1;
        public const int LOAD_USER_SET_XY = 2;
        public const int LOAD_USER_SLEEP = 3;
        public const int LOAD_USER_SEND_GIFT = 4;
        public const int LOAD_USER_LIST_GIFT = 5;
        public const int LOAD_USER_RECEIVE_GIFT = 6;
        public const int LOAD_USER_LIST_GIFT_EVENT = 7;
        public const int LOAD_USER_GET_PLAYER_INFO = 8;
        public const int LOAD_USER_RECEIVE_GIFT_EVENT_SUCCESS = 9;
        public const int LOAD_USER_INVITE_WEDDING = 10;
        public const int LOAD_USER_VIEW_MARITAL_STATUS = 11;
    }

    public static class RESOURCE_SUB
    {
        public const int RESOURCE_GET_DATA = 0;
        public const int RESOURCE_GET_PRODUCT = 1;
    }

    /// <summary>
    /// The numbering has gaps: 9 is followed by 13, 15 by 18, and 19 by 37. A value therefore
    /// cannot be found by counting down the list, and closing the gaps would change what is sent on
    /// the wire.
    /// </summary>
    public static class UPDATE_POINT_SUB
    {
        public const int UPDATE_ENERGY = 0;
        public const int UPDATE_GAME_TIME = 1;
        public const int UPDATE_EXP = 2;
        public const int UPDATE_GOLD = 3;
        public const int UPDATE_RUMO = 4;
        public const int UPDATE_PART = 5;
        public const int UPDATE_GET_TREE_INFO = 6;
        public const int UPDATE_UPGRADE_PLANT_PLOT = 7;
        public const int UPDATE_BUA_RIU = 8;
        public const int UDPATE_TIME_RESTORE_ENERGY = 9;
        public const int UPDATE_QUEST_JOIN_GAME = 13;
        public const int UPDATE_FIX_WINDY_MILL = 14;
        public const int UPDATE_PLAYER_POCKET = 15;
        public const int UPDATE_POINT_LEVEL_UP = 18;
        public const int UPDATE_POINT_SET_WEATHER_UNDER_GROUND = 19;
        public const int UPDATE_POCKET_SELECT = 37;
    }

    /// <summary>
    /// Starts at 3, so 0, 1 and 2 match no name in this set.
    /// </summary>
    public static class CHAT_SUB
    {
        public const int CHAT_PRIVATE = 3;
        public const int CHAT_LIST_CHANNEL = 4;
        public const int CHAT = 5;
        public const int OPEN_CHANNEL = 6;
    }

    public static class FRIEND_SUB
    {
        public const int FRIEND_ADD = 0;
        public const int FRIEND_DEL = 1;
        public const int FRIEND_LIST = 2;
        public const int FRIEND_GIFT = 3;
        public const int FRIEND_DATA = 4;
    }

    /// <summary>
    /// Zero is MAIL_DELETE_ALL here, so an absent sub-command must not be taken for 0.
    /// PayloadReader.SubCommand keeps to that by throwing when the key is absent, where a read that
    /// fell back to a default would select this value.
    /// </summary>
    public static class MAIL_SUB
    {
        public const int MAIL_DELETE_ALL = 0;
        public const int MAIL_LIST = 1;
        public const int MAIL_CLAIM_ALL = 2;
        public const int MAIL_UPDATE = 3;
        public const int MAIL_CLAIM = 4;
        public const int MAIL_READ = 5;
    }

    /// <summary>
    /// Jumps from 1 to 4, so DIARY_GIFT is not the next number after DIARY_SHOP.
    /// </summary>
    public static class GET_DIARY_SUB
    {
        public const int DIARY_FARM = 0;
        public const int DIARY_SHOP = 1;
        public const int DIARY_GIFT = 4;
    }

    public static class WAREHOUSE_SUB
    {
        public const int WAREHOUSE_GET_DATA = 0;
        public const int WAREHOUSE_UPGRADE = 1;
        public const int WAREHOUSE_SORT = 2;
    }

    public static class SECTION_SUB
    {
        public const int SECTION_GET_DATA = 0;
        public const int SECTION_JOIN = 1;
    }

    /// <summary>
    /// Counts from 1, as do ORDER_SUB, PEOPLE_SUB, BUILDING_SUB and LEVEL_SUB; a 0 matches nothing
    /// in these five.
    /// </summary>
    public static class QUEST_SUB
    {
        public const int QUEST_GET_LIST_INFO = 1;
        public const int QUEST_CLAIM_REWARD = 2;
    }

    /// <summary>
    /// Zero is the only value here, yet it is stored as an ordinary map entry: HasInt finds it and
    /// SubCommand returns it. Code must not read 0 as a sign that there is no sub-command.
    /// </summary>
    public static class UPDATE_SETTING_SUB
    {
        public const int UPDATE_LANGUAGE = 0;
    }

    public static class UPDATE_DATA_SUB
    {
        public const int UPDATE_GARDEN_DATA = 0;
    }

    /// <summary>
    /// Two families of names share one range, VATNUOI_ from 0 to 19 and ANIMAL_FARM_ from 20 to 27,
    /// so a new number must be free in both. Similar names are still different commands:
    /// VATNUOI_ADD_ANIMAL is 16 and ANIMAL_FARM_ADD_ANIMAL is 26.
    /// </summary>
    public static class ANIMAL_FARM_SUB
    {
        public const int VATNUOI_MORONG_GS = 0;
        public const int VATNUOI_MORONG_GC = 1;
        public const int VATNUOI_INFOR_GS = 2;
        public const int VATNUOI_INFOR_GC = 3;
        public const int VATNUOI_TRUONGTHANH = 4;
        public const int VATNUOI_CHOSP = 5;
        public const int VATNUOI_SINH = 6;
        public const int VATNUOI_DOI = 7;
        public const int VATNUOI_BIBENH = 8;
        public const int VATNUOI_CHET = 9;
        public const int VATNUOI_CHUABENH = 10;
        public const int VATNUOI_CHOAN = 11;
        public const int VATNUOI_THUHOACH = 12;
        public const int VATNUOI_INTERACTION = 13;
        public const int VATNUOI_THUOCTINHIU = 14;
        public const int VATNUOI_BANHMANGTHAI = 15;
        public const int VATNUOI_ADD_ANIMAL = 16;
        public const int VATNUOI_RELEASE = 17;
        public const int VATNUOI_AP_TRUNG = 18;
        public const int VATNUOI_NO_TRUNG = 19;
        public const int ANIMAL_FARM_INFO = 20;
        public const int ANIMAL_FARM_OPEN_SLOT = 21;
        public const int ANIMAL_FARM_FEED = 22;
        public const int ANIMAL_FARM_HARVEST = 23;
        public const int ANIMAL_FARM_ADD_PEOPLE = 24;
        public const int ANIMAL_FARM_CHANGE_PEOPLE = 25;
        public const int ANIMAL_FARM_ADD_ANIMAL = 26;
        public const int ANIMAL_FARM_VERIFY_INFO = 27;
    }

    public static class USE_RUMO_SUB
    {
        public const int USE_RUMO_CXG = 0;
        public const int USE_RUMO_TREE = 1;
        public const int USE_RUMO_MAY_AP_TRUNG = 2;
        public const int USE_RUMO_ANIMAL_GROWUP = 3;
    }

    /// <summary>
    /// DATA_PEOPLE is 1 in this set and is not PEOPLE_SUB.PEOPLE_DATA, which is 2.
    /// </summary>
    public static class DATA_SUB
    {
        public const int DATA_LAND = 0;
        public const int DATA_PEOPLE = 1;
    }

    public static class PUSH_SUB
    {
        public const int NOTICE_CONFIG = 0;
    }

    public static class TUTORIAL_SUB
    {
        public const int TUTORIAL_SELECT_PEOPLE = 0;
        public const int TUTORIAL_COMPLETE_STEP = 1;
    }

    public static class MINE_SUB
    {
        public const int MINE_JOIN = 0;
        public const int MINE_GRUB = 1;
        public const int MINE_REFESH = 2;
    }

    public static class REGISTER_SUB
    {
        public const int REGISTER_REQUEST = 0;
        public const int REGISTER_CONFIRM_CODE = 1;
        public const int REGISTER_RESEND_CODE = 2;
    }

    /// <summary>
    /// Short names such as TREE and ITEM say little away from their class, so keep the class name
    /// at the point of use: TREE is 2 here, while USE_RUMO_TREE is 1.
    /// </summary>
    public static class DOWNLOAD_DATA_INFO_SUB
    {
        public const int GET_VERSION = 0;
        public const int COSTUME = 1;
        public const int TREE = 2;
        public const int DISH = 3;
        public const int ITEM = 4;
        public const int ANIMAL = 5;
        public const int FISH = 6;
        public const int DECO = 7;
    }

    public static class CHECK_SUB
    {
        public const int CHECK_OPEN_UNDERGROUND = 0;
    }

    public static class OFFER_SUB
    {
        public const int OFFER_DATA = 0;
    }

    public static class INGAME_LINK_SUB
    {
        public const int INGAME_LINK_DATA = 0;
    }

    public static class REFERRAL_CODE_SUB
    {
        public const int REFERRAL_CODE_SUBMIT = 0;
        public const int REFERRAL_CODE_REWARD = 1;
        public const int REFERRAL_CODE_REWARD_CLAIM = 2;
    }

    public static class SOCIAL_SUB
    {
        public const int SOCIAL_DATA = 0;
    }

    public static class MACHINE_SUB
    {
        public const int MACHINE_DATA = 0;
        public const int MACHINE_ADD = 1;
        public const int MACHINE_UPGRADE = 2;
        public const int MACHINE_OPEN_SLOT = 3;
        public const int MACHINE_GET_PRODUCT = 4;
        public const int MACHINE_COMPLETE_WORKING = 5;
        public const int MACHINE_VERIFY_DATA = 6;
    }

    public static class ORDER_SUB
    {
        public const int ORDER_GET_LIST_ORDER = 1;
        public const int ORDER_FINISH_ORDER = 2;
        public const int ORDER_REMOVE_ORDER = 3;
    }

    public static class PEOPLE_SUB
    {
        public const int PEOPLE_ADD = 1;
        /// <summary>
        /// Together with the PEOPLE command this marks the roster, which ProtobufParser keeps and
        /// hands out again when the same bytes arrive. If the number here differed from the one
        /// sent, messages would still parse, but that reuse would quietly stop.
        /// </summary>
        public const int PEOPLE_DATA = 2;
    }

    /// <summary>
    /// Gives 1 and 2 to adding and data just as PEOPLE_SUB does, so the sub-command alone cannot
    /// tell the two sets apart.
    /// </summary>
    public static class BUILDING_SUB
    {
        public const int BUILDING_ADD = 1;
        public const int BUILDING_DATA = 2;
        public const int BUILDING_MOVE = 3;
        public const int BUILDING_SEEN = 4;
    }

    /// <summary>
    /// Its single value is 1, unlike the other one-value sets here, which use 0.
    /// </summary>
    public static class LEVEL_SUB
    {
        public const int LEVEL_INFO = 1;
    }

    public static class TRACKING_CHANGES_SUB
    {
        public const int TRACKING_ITEM_CHANGES = 0;
        public const int TRACKING_ASSET_CHANGES = 1;
        public const int TRACKING_NOT_ENOUGH_MKVX = 2;
    }

    public static class PAYBACK_SUB
    {
        public const int PAYBACK_DATA = 0;
        public const int PAYBACK_CLAIM = 1;
    }

    public static class LANGUAGE_SUB
    {
        public const int LANGUAGE_DATA = 0;
    }
}
