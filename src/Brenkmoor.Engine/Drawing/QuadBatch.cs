using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>Textured, tinted quads under any transform, gathered to be drawn as one mesh.</summary>
/// <param name="tints">
/// For a memory surface, the filters that tint a texture, by the filter that they add to and the tint. Batches share
/// them, since any batch may come to draw any sprite.
/// </param>
internal sealed class QuadBatch(Dictionary<(SKColorFilter?, SKColor), SKColorFilter> tints)
{
    private const int Capacity = 2048;
    private const string Skia = "libSkiaSharp";

    private static readonly ushort[] Indices =
    [
        .. Enumerable.Range(0, Capacity)
            .SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (ushort)((4 * quad) + corner))),
    ];

    private readonly Vector2[] _positions = new Vector2[4 * Capacity];
    private readonly Vector2[] _texels = new Vector2[4 * Capacity];
    private readonly SKColor[] _colors = new SKColor[4 * Capacity];
    private int _count;

    // What the quads' diagonals add up to, squared, in their own units.
    private float _localSquares;
    private ScreenCells _cells;

    public bool IsFull => _count == Capacity;

    /// <summary>On the screen, around all the quads.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Whether a quad within the bounds and on the cells may cover one of these.</summary>
    public bool Overlaps(in Rect bounds, in ScreenCells.Range cells) => Bounds.Overlaps(bounds) && _cells.Overlaps(cells);

    /// <param name="bounds">The area on the screen, around the quad.</param>
    /// <param name="cells">The screen's cells under those bounds.</param>
    public void Add(
        in SKRect source, in Rect area, in Matrix3x2 toScreen, SKColor tint, in Rect bounds, in ScreenCells.Range cells)
    {
        Bounds = _count == 0 ? bounds : Bounds.Union(bounds);
        _cells.Add(cells);
        var first = 4 * _count++;
        _positions[first] = Vector2.Transform(new(area.X, area.MaxY), toScreen);
        _positions[first + 1] = Vector2.Transform(area.Max, toScreen);
        _positions[first + 2] = Vector2.Transform(new(area.MaxX, area.Y), toScreen);
        _positions[first + 3] = Vector2.Transform(area.Min, toScreen);
        _texels[first] = new(source.Left, source.Top);
        _texels[first + 1] = new(source.Right, source.Top);
        _texels[first + 2] = new(source.Right, source.Bottom);
        _texels[first + 3] = new(source.Left, source.Bottom);
        _colors.AsSpan(first, 4).Fill(tint);
        _localSquares += area.Size.LengthSquared();
    }

    /// <summary>Moves the quads' texels, as to where a page holds a copy of their texture.</summary>
    public void MapTexels(Vector2 scale, Vector2 offset)
    {
        foreach (ref var texel in _texels.AsSpan(0, 4 * _count))
        {
            texel = offset + (texel * scale);
        }
    }

    public void Clear()
    {
        (_count, _localSquares) = (0, 0);
        _cells.Clear();
    }

    /// <summary>How densely the texels lie on the screen, with the large quads counting most.</summary>
    /// <param name="unitScale">Pixels to the quads' own unit, if they are to count as drawn at least so large.</param>
    public float TexelsPerPixel(float? unitScale)
    {
        var (texels, pixels) = (0f, 1f);
        for (var first = 0; first < 4 * _count; first += 4)
        {
            texels += Vector2.DistanceSquared(_texels[first], _texels[first + 2]);
            pixels += Vector2.DistanceSquared(_positions[first], _positions[first + 2]);
        }

        return MathF.Sqrt(texels / Math.Max(pixels, _localSquares * (unitScale * unitScale ?? 0)));
    }

    /// <summary>Draws the quads with a paint whose shader is their texture, and forgets them.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, bool isInMemory)
    {
        if (isInMemory)
        {
            DrawOneByOne(canvas, paint);
        }
        else
        {
            // Without colours the shader is shorter, which a software renderer feels on every pixel.
            var isTinted = MemoryMarshal.Cast<SKColor, uint>(_colors.AsSpan(0, 4 * _count)).ContainsAnyExcept(~0u);
            ref var colors = ref isTinted ? ref _colors[0] : ref Unsafe.NullRef<SKColor>();
            var mesh = CopyVertices(
                SKVertexMode.Triangles, 4 * _count, _positions[0], _texels[0], colors, 6 * _count, Indices[0]);
            canvas.ResetMatrix();
            DrawVertices(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(mesh);
        }

        Clear();
    }

    /// <summary>On a memory surface Skia draws a mesh without mipmaps, and pictures would come out jagged.</summary>
    private void DrawOneByOne(SKCanvas canvas, SKPaint paint)
    {
        var filter = paint.ColorFilter;
        for (var first = 0; first < 4 * _count; first += 4)
        {
            var (corner, size) = (_texels[first], _texels[first + 2] - _texels[first]);
            var across = (_positions[first + 1] - _positions[first]) / size.X;
            var down = (_positions[first + 3] - _positions[first]) / size.Y;
            var origin = _positions[first] - (across * corner.X) - (down * corner.Y);
            paint.Color = _colors[first];
            paint.ColorFilter = Tinted(filter, _colors[first].WithAlpha(byte.MaxValue));
            canvas.SetMatrix(new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, 0, 0, 1));
            canvas.DrawRect(corner.X, corner.Y, size.X, size.Y, paint);
        }
    }

    private SKColorFilter? Tinted(SKColorFilter? filter, SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return filter;
        }

        if (!tints.TryGetValue((filter, tint), out var tinted))
        {
            var multiply = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            tints[(filter, tint)] = tinted = filter is null ? multiply : SKColorFilter.CreateCompose(filter, multiply);
        }

        return tinted;
    }

    // SKVertices wraps these same three calls, but takes only whole arrays and leaves garbage behind with every batch.
    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint CopyVertices(
        SKVertexMode mode, int count, in Vector2 positions, in Vector2 texels, in SKColor colors, int indexCount,
        in ushort indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
