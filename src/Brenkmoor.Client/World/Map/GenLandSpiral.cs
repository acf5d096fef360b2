namespace Brenkmoor.Client.World;

/// <summary>Decides where a farm's lands lie.</summary>
public interface IGenLandAlgorithm
{
    /// <summary>One place for each land, counted in lands from the first: x to the right, y up.</summary>
    List<Vector2Int> GetListPos(int total);
}

/// <summary>Winds the lands counter-clockwise round the first, setting out to the east.</summary>
public sealed class GenLandSpiral : IGenLandAlgorithm
{
    public List<Vector2Int> GetListPos(int total)
    {
        List<Vector2Int> places = [default];
        var heading = new Vector2Int(1, 0);
        var (leg, steps) = (1, 0);
        while (places.Count < total)
        {
            places.Add(places[^1] + heading);
            if (++steps == leg)
            {
                leg += heading.X == 0 ? 1 : 0;
                (heading, steps) = (new(-heading.Y, heading.X), 0);
            }
        }

        return places;
    }
}
