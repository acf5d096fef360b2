namespace Brenkmoor.Client.World;

public static class TileLayerExtensions
{
    /// <summary>The world rectangle around the layers and the origin.</summary>
    public static Rect Extent(this IEnumerable<TileLayer> layers) =>
        layers.Aggregate(default(Rect), (all, layer) => all.Union(layer.WorldBounds));
}
