/*
 * Holds the in-game season, weather and clock as plain values that nothing here advances or
 * checks. Until they are written, they read as spring, rain and a day of 0, which has no name.
 */
namespace Brenkmoor.Client.State;

/// <summary>The in-game time and weather.</summary>
public sealed class GameTimeData
{
    public enum WEATHER
    {
        RAINY = 0,
        SNOWY = 1,
        NORMAL = 2,
    }

    /// <summary>
    /// Counts from 1, whereas .NET's DayOfWeek has Sunday as 0, so a direct cast between them is
    /// one day off.
    /// </summary>
    public enum DAY
    {
        SUNDAY = 1,
        MONDAY = 2,
        TUESDAY = 3,
        WEDNESDAY = 4,
        THURSDAY = 5,
        FRIDAY = 6,
        SATURDAY = 7,
    }

    public SeasonType Season { get; set; }
    public WEATHER Weather { get; set; }
    public int Wind { get; set; }
    public int Hour { get; set; }
    public int Minute { get; set; }
    public DAY Day { get; set; }
    public int Date { get; set; }
}

public enum SeasonType
{
    SPRING = 0,
    SUMMER = 1,
    AUTUMN = 2,
    WINTER = 3,
    ALL_SEASON = 4,
    NULL = 5,
}
