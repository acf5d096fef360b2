/*
 * Holds a fixed set of 31 day objects that are created once and reused, whatever the length of the
 * month; Reset empties them for new events.
 */
namespace Brenkmoor.Client.State;

/// <summary>The month's calendar of game events.</summary>
public sealed class CalendarData
{
    private const int _MAX_DAY = 31;

    public int CurrentDate { get; set; }
    public SeasonType CurrentSeason { get; set; }

    public IReadOnlyList<DateInCalendar> Dates { get; } =
        [.. Enumerable.Range(0, _MAX_DAY).Select(_ => new DateInCalendar())];

    /// <summary>Takes the events off every day.</summary>
    public void Reset()
    {
        // Clears the contents in place, so references to a day stay valid. Day, Date and Index
        // keep their old values until they are set again.
        foreach (var date in Dates)
        {
            date.Events.Clear();
            date.Title = "";
            date.Description = "";
        }
    }

    public sealed class DateInCalendar
    {
        public int Day { get; set; }
        public int Date { get; set; }
        public int Index { get; set; }
        public string Title { get; set; } = "";
        public string Description { get; set; } = "";
        public List<EventInDate> Events { get; } = [];
    }

    public sealed class EventInDate
    {
        public int Type { get; set; }
    }
}
