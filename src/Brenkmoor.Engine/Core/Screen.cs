namespace Brenkmoor.Engine;

/// <summary>The drawable area in pixels. Screen points start at its top left corner, with y down.</summary>
public sealed class Screen(int width, int height)
{
    public event Action? Resized;

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;

    /// <summary>Pixels to the inch. A window counts as a desktop monitor's, so only its shape tells its kind.</summary>
    public float Dpi { get; set; } = 96;

    /// <summary>The longest side of a texture that the graphics device takes.</summary>
    public int MaxTextureSize { get; set; } = 2048;

    public void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Log.Guard(Resized);
        }
    }
}
