namespace Brenkmoor.Client.World;

/// <summary>The layers of the farm map, from back to front.</summary>
public static class SortingOrders
{
    public const int Ground = -500;

    /// <summary>Roads and shores.</summary>
    public const int Road = -400;
    public const int Waves = -350;
    public const int Decor = -300;

    /// <summary>What lies flat under a building. A focused field gives its crops orders down to -45.</summary>
    public const int Soil = -100;

    /// <summary>Buildings, crops and people: the lower one on the map is in front.</summary>
    public const int Standing = 0;
    public const int Bubble = 5;
    public const int Dimming = 10;

    /// <summary>What stands out from the dimmed map, and the building under edit.</summary>
    public const int Highlight = 20;
    public const int HighlightBubble = 25;
    public const int EditMarkers = 30;
    public const int Weather = 40;
}
