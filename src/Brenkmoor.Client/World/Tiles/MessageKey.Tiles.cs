namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class TileManager
    {
        /// <summary>
        /// The map, which bounds the view, and the island in it: the lands with their roads and shores, but not the
        /// water around them.
        /// </summary>
        public static readonly EventKey<Rect, Rect> UpdateTileForCamera =
            new("TileManager.UpdateTileForCamera");
    }
}
