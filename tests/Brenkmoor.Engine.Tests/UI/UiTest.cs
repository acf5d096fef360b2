/*
 * Gives the UI tests a 1920 by 1080 game of their own, disposed after each test, with helpers to
 * build widgets, show them and check their place on screen. A test usually calls Show first, acts
 * through Game, and then compares rectangles with AssertOnScreen.
 */
using System.Numerics;
using Brenkmoor.Engine.Drawing;
using Brenkmoor.Engine.Text;
using Brenkmoor.Engine.UI;
using Brenkmoor.Testing;
using SkiaSharp;

namespace Brenkmoor.Engine.Tests.UI;

/// <summary>A game in which a canvas unit is one pixel.</summary>
public abstract class UiTest : IDisposable
{
    protected static readonly TextStyle Body = new(40, Color.FromRgb(0x9E6441));

    protected TestGame Game { get; } = new(1920, 1080);

    public void Dispose() => Game.Dispose();

    protected static Widget Box(float width, float height) => new Widget().Size(width, height);

    protected static Sprite Disc(Color color, float border = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
        surface.Canvas.DrawCircle(32, 32, 31, paint);
        // The snapshot keeps its own hold on the pixels, so the sprite outlives the surface
        // disposed here.
        return new Sprite("disc", surface.Snapshot(), SKRect.Create(64, 64), new Vector2(64)) { Border = border };
    }

    protected static Vector2 Middle(Widget widget) => widget.ScreenRect.Center;

    protected static void AssertOnScreen(Widget widget, float x, float y, float width, float height)
    {
        var (left, top, across, down) = widget.ScreenRect;
        // Rounding lets fractions left by scrolling or layout pass.
        Assert.Equal(
            new Rect(x, y, width, height),
            new Rect(MathF.Round(left), MathF.Round(top), MathF.Round(across), MathF.Round(down)));
    }

    /// <summary>Puts a widget in the top left corner of a new canvas.</summary>
    protected T Show<T>(T widget, int sortingOrder = 0)
        where T : Widget
    {
        Game.Add(new Canvas(sortingOrder, widget.At(Anchor.TopLeft)));
        // One step lays the widget out, so that callers can read its ScreenRect straight away.
        Game.Step();
        return widget;
    }
}
