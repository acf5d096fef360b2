using com.game.qv.protogen;

namespace Brenkmoor.Protocol;

/// <summary>
/// Bounds far above what any farm needs. Nearly every entry and letter ends up as something on screen, so without them
/// one message could keep the game busy for minutes.
/// </summary>
public static class PayloadLimits
{
    public const int LongestText = 20_000;
    public const int LongestList = 2_000;
    public const int MostObjects = 100_000;

    /// <exception cref="InvalidDataException">A bound is exceeded.</exception>
    public static void Check(XGameObject? data)
    {
        if (data is not null && CountObjects(data) > MostObjects)
        {
            throw new InvalidDataException("The payload holds too many objects.");
        }
    }

    private static int CountObjects(XGameObject data)
    {
        if (data.MapString.Values.Any(text => text.Length > LongestText)
            || data.MapListString.Values.Any(list => list.StringVal.Any(text => text.Length > LongestText))
            || data.MapListXGameObject.Values.Any(list => list.XgameVal.Count > LongestList))
        {
            throw new InvalidDataException("A text or a list of the payload is too long.");
        }

        return 1 + data.MapListXGameObject.Values.Sum(list => list.XgameVal.Sum(CountObjects));
    }
}
