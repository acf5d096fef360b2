namespace Brenkmoor.Client.State;

/// <summary>A reminder that the server wants shown while the game is in the background.</summary>
public sealed class NotificationData
{
    public int Id { get; set; }
    public int Type { get; set; }

    /// <summary>-1 counts down from the moment of scheduling; anything else from 07:00 that day.</summary>
    public int SpecificTime { get; set; }

    /// <summary>In seconds.</summary>
    public int Countdown { get; set; }

    public string TitleKey { get; set; } = "";
    public string ContentKey { get; set; } = "";
}
