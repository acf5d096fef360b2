using SkiaSharp;

namespace Brenkmoor.Benchmarks;

/// <summary>
/// The least that a frame could cost: its quads, where they were, as one ready-made mesh from one atlas that has a
/// texel for each pixel and no mipmaps. It has none of the frame's texts, and no game.
/// </summary>
internal sealed class Floor : IDisposable
{
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    private readonly GameWindow _window;
    private readonly SKVertices _mesh;
    private readonly SKPaint _paint = new();

    /// <summary>Copies the quads of the game's next frame.</summary>
    public Floor(GameWindow window, TestGame game)
    {
        _window = window;
        List<SKPoint> positions = [];
        List<SKPoint> texels = [];
        game.Game.Painter.QuadDrawn += Copy;
        game.Step();
        game.Game.Painter.QuadDrawn -= Copy;
        _mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. positions], [.. texels], colors: null);

        var card = (GRContext)window.BeginFrame(Stage.Size).Context!;
        using var atlas = game.Game.Content.Sprite("ui/hud/build").Texture
            .ToTextureImage(card, mipmapped: false, budgeted: false);
        _paint.Shader = atlas.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

        void Copy(Rect area, Matrix3x2 toScreen)
        {
            Quads++;
            var pixels = area.Size * MathF.Sqrt(Math.Abs(toScreen.GetDeterminant()));
            foreach (var corner in Corners)
            {
                positions.Add(Vector2.Transform(area.Min + (area.Size * corner), toScreen));
                texels.Add(pixels * corner);
            }
        }
    }

    public int Quads { get; private set; }

    /// <summary>Shows one frame, and gives its milliseconds.</summary>
    public double Show()
    {
        var start = Stopwatch.GetTimestamp();
        var canvas = _window.BeginFrame(Stage.Size);
        canvas.Clear(SKColors.Black);
        canvas.DrawVertices(_mesh, SKBlendMode.Modulate, _paint);
        _window.EndFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _mesh.Dispose();
    }
}
