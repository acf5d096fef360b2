using Brenkmoor.Engine.Drawing;
using SkiaSharp;

namespace Brenkmoor.Engine.UI;

/// <summary>Sweeps a slanted band of light over whatever is drawn between its two calls, and only over that.</summary>
internal sealed class Shine : IDisposable
{
    private const double SweepSeconds = 0.9;
    private const double PeriodSeconds = 2.4;

    private readonly SKPaint _light = new()
    {
        Color = SKColors.White.WithAlpha(130),
        BlendMode = SKBlendMode.SrcATop,
        IsAntialias = true,
    };

    private static float Progress => (float)(Game.Current.Time.UnscaledNow % PeriodSeconds / SweepSeconds);

    public void Begin(Painter painter, in Rect area, in Matrix3x2 toScreen)
    {
        if (Progress < 1)
        {
            painter.Direct(toScreen).SaveLayer(area.ToSkia(), null);
        }
    }

    public void End(Painter painter, in Rect area, in Matrix3x2 toScreen)
    {
        if (Progress < 1)
        {
            var band = Math.Min(area.Width, area.Height) * 0.22f;
            var reach = (area.Width / 2) + (area.Height / 4) + (2 * band);
            var middle = area.Center + new Vector2(float.Lerp(-reach, reach, Progress), 0);
            var canvas = painter.Direct(new Matrix3x2(1, 0, 0.5f, 1, middle.X, middle.Y) * toScreen);
            canvas.DrawRect(0, -area.Height, band, 2 * area.Height, _light);
            canvas.DrawRect(-0.6f * band, -area.Height, 0.3f * band, 2 * area.Height, _light);
            canvas.Restore();
        }
    }

    public void Dispose() => _light.Dispose();
}
