namespace Brenkmoor.Client.State;

/// <summary>Enumerations and measures that the handlers, the screens and the farm world share.</summary>
public static class GameConstants
{
    public enum PopupID
    {
        NONE = 0,
        DISCONNECT = 1,
        NOTICE = 3,
        CONFIRM = 4,
        LOGIN_FAIL = 5,
        RELOAD = 6,
        FORCE_UPDATE = 7,
        GET_CONFIG = 8,
    }

    /// <summary>The kinds of external link. The server names them by these member names.</summary>
    public enum SocialType
    {
        FACEBOOK = 0,
        TELEGRAM = 1,
        TWITTER = 2,
        DISCORD = 3,
        YOUTUBE = 4,
        INSTAGRAM = 5,
        SUBSTACK = 6,
        COMMUNITY = 7,
        FEEDBACK = 8,
        REGISTER = 9,
        DEPOSIT = 10,
        BUY_LAND = 11,
        BUY_CHARACTER = 12,
        DAPP = 13,
        FORCE_ENABLE_EXTERNAL_LINK = 14,
        BUY_CHARACTER_IOS = 15,
        BUY_CHARACTER_ANDROID = 16,
        BUY_LAND_ANDROID = 17,
        BUY_LAND_IOS = 18,
        BUY_KVX_WEB = 19,
        BUY_KVX_ANDROID = 20,
        BUY_KVX_IOS = 21,
    }

    public enum AnimalType
    {
        CHICKEN = 0,
        COW = 1,
        SHEEP = 2,
        BEE = 3,
        PIG = 4,
        DUCK = 5,
        FISH = 6,
        CRAB = 7,
        LOBSTER = 8,
    }

    public enum Direction
    {
        None = -1,
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    public static class ColorCode
    {
        public const string red_text = "#F9191A";
        public const string green_text = "#65D441";
        public const string brown_text = "#9E6441";
        public const string white_text = "#FEEEC6";
        public const string skin_text = "#E3C68D";
    }

    /// <summary>One land in world units: 16 cells wide and 10 high.</summary>
    public static class Land
    {
        public const float WidthLand = 17.92f;
        public const float HeightLand = 11.2f;
        public const float CellSize = 1.12f;
    }

    /// <summary>The screen that the user interface is designed for.</summary>
    public static class DesignSize
    {
        public const float DefaultWidth = 1920;
        public const float DefaultHeight = 1080;
    }
}
