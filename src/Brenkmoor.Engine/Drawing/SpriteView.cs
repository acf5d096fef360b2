namespace Brenkmoor.Engine.Drawing;

/// <summary>A sprite in the world, at its own size or sliced to another.</summary>
public sealed class SpriteView(Sprite? sprite = null) : Visual
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In world units; null for the sprite's own size. A sprite's border keeps its size.</summary>
    public Vector2? Size { get; set; }

    public override Rect Bounds
    {
        get
        {
            var size = Size ?? Sprite?.WorldSize ?? default;
            return Sprite is null ? default : new(-Sprite.Pivot * size, size);
        }
    }

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color tint)
    {
        if (Sprite is null)
        {
            return;
        }

        if (Size is null || Sprite.Border == default)
        {
            painter.Draw(Sprite, Bounds, toScreen, tint);
        }
        else
        {
            painter.DrawSliced(Sprite, Bounds, toScreen, tint, borderScale: 1 / Sprite.PixelsPerUnit);
        }
    }
}
