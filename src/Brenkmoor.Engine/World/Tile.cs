using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>What a cell of a <see cref="TileLayer"/> holds. One tile serves any number of cells.</summary>
public class Tile(Sprite? sprite)
{
    /// <summary>The picture of a cell in this frame.</summary>
    public virtual Sprite? SpriteAt(TileLayer layer, Vector2Int cell) => sprite;
}
