using Brenkmoor.Engine.Drawing;

namespace Brenkmoor.Engine.World;

/// <summary>A tile that shows its pictures in turn, all its cells in step.</summary>
/// <param name="startTime">Seconds by which the animation is ahead of the game's time.</param>
public sealed class AnimatedTile(IReadOnlyList<Sprite> frames, float framesPerSecond, float startTime = 0) : Tile(null)
{
    public override Sprite SpriteAt(TileLayer layer, Vector2Int cell) =>
        frames[(int)((long)Math.Abs((Game.Current.Time.Now + startTime) * framesPerSecond) % frames.Count)];
}
