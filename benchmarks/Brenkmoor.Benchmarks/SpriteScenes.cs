using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Tweening;
using Brenkmoor.Engine.World;
using SkiaSharp;

namespace Brenkmoor.Benchmarks;

/// <summary>Scenes that load the engine's drawing and nothing of the game.</summary>
internal static class SpriteScenes
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;
    private const int SpriteCount = 2000;
    private const int Kinds = 8;
    private const int CellTexels = 96;

    /// <summary>Sets a scene up in a fresh game, and reports what one of its frames costs.</summary>
    public static void Measure(string name, Action<Game> build)
    {
        using var stage = new Stage();
        using var game = new TestGame(Stage.Size.X, Stage.Size.Y);
        stage.Show(game);
        build(game.Game);
        game.Step(WarmUpFrames);

        var processorBefore = Environment.CpuUsage.TotalTime;
        var frames = stage.Record(() => game.Step(MeasuredFrames));
        var processor = Environment.CpuUsage.TotalTime - processorBefore;
        Report($"{name}_draw_calls", game.Game.Painter.DrawCalls);
        Report($"{name}_bytes_per_frame", frames.Average(frame => frame.Bytes));
        Report($"{name}_frame_ms_median", Median(frames));
        Report($"{name}_frame_ms_p95", Quantile(frames.Select(frame => frame.Milliseconds), 0.95));

        // Of all threads, a software renderer's too. A busy machine disturbs it less than the frame time.
        Report($"{name}_cpu_ms_per_frame", processor.TotalMilliseconds / MeasuredFrames);
    }

    /// <summary>A screen full of tiles, cut from a far larger map.</summary>
    public static void Ground(Game game)
    {
        Tile[] tiles = [.. Atlas().Select(sprite => new Tile(sprite))];
        var layer = game.Scenes.Persistent.Add(new TileLayer(1.12f));
        for (var i = 0; i < 100 * 100; i++)
        {
            layer[new((i % 100) - 50, (i / 100) - 50)] = tiles[i % Kinds];
        }
    }

    /// <summary>Sprites that all move, turn and overtake each other on screen.</summary>
    /// <param name="squashed">Every other one is mirrored, squashed and tinted, as the parts of a figure are.</param>
    public static void MovingSprites(Game game, bool squashed)
    {
        var (sprites, random, view) = (Atlas(), new Random(1), game.Camera.View);
        for (var i = 0; i < SpriteCount; i++)
        {
            var sprite = game.Scenes.Persistent.Add(new SpriteView(sprites[i % Kinds]));
            sprite.Position = Somewhere();
            sprite.TweenMove(Somewhere(), 3 + random.NextSingle()).SetLoops(Tween.Forever, LoopType.Yoyo);
            sprite.TweenRotation(360, 5 + random.NextSingle()).SetLoops(Tween.Forever);
            if (squashed && i % 2 == 0)
            {
                (sprite.Scale, sprite.Tint) = (new(-1.1f, 0.9f), new Color(1, 0.9f, 0.8f));
            }
        }

        Vector2 Somewhere() => view.Min + (view.Size * new Vector2(random.NextSingle(), random.NextSingle()));
    }

    /// <summary>Coloured discs on one texture, at twice the resolution of their design size as in the game.</summary>
    private static Sprite[] Atlas()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Kinds * CellTexels, CellTexels));
        using var paint = new SKPaint { IsAntialias = true };
        SKRect[] cells =
            [.. Enumerable.Range(0, Kinds).Select(i => SKRect.Create(i * CellTexels, 0, CellTexels, CellTexels))];
        foreach (var (index, cell) in cells.Index())
        {
            paint.Color = SKColor.FromHsl(index * 360f / Kinds, 70, 60);
            surface.Canvas.DrawOval(cell, paint);
        }

        var texture = surface.Snapshot();
        return [.. cells.Select(cell => new Sprite("disc", texture, cell, new(CellTexels / 2)))];
    }
}
