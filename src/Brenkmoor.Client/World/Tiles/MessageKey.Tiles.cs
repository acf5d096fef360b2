namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class TileManager
    {
        /// <summary>The layers whose extent bounds the view.</summary>
        public static readonly EventKey<IReadOnlyList<TileLayer>> UpdateTileForCamera =
            new("TileManager.UpdateTileForCamera");
    }
}
