using System.Text.Json.Serialization;
using SkiaSharp;

namespace Brenkmoor.Engine.Assets;

/// <summary>An atlas as the content builder writes it: the file names of its pages, and its sprites by name.</summary>
public sealed record AtlasFile(IReadOnlyList<string> Pages, IReadOnlyDictionary<string, AtlasEntry> Sprites);

/// <summary>Where a sprite's pixels are, and its size, pivot and borders in design pixels from its top left.</summary>
/// <param name="Border">Left, top, right and bottom; empty when the sprite is not sliced.</param>
public sealed record AtlasEntry(
    int Page, PictureBox Pixels, float Width, float Height, float PivotX, float PivotY, float[] Border);

/// <summary>A rectangle of a drawing or an atlas page, y down.</summary>
public readonly record struct PictureBox(float X, float Y, float Width, float Height)
{
    [JsonIgnore]
    public SKRect Rect => SKRect.Create(X, Y, Width, Height);

    public static PictureBox From(SKRect rect) => new(rect.Left, rect.Top, rect.Width, rect.Height);
}
