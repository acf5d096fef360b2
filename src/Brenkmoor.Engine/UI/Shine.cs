namespace Brenkmoor.Engine.UI;

/// <summary>Two slanted bands of light that sweep over a picture now and then.</summary>
internal static class Shine
{
    public const float Strength = 0.5f;

    private const double SweepSeconds = 0.9;
    private const double PeriodSeconds = 2.4;

    public static bool IsSweeping => Progress < 1;

    private static float Progress => (float)(Game.Current.Time.UnscaledNow % PeriodSeconds / SweepSeconds);

    /// <summary>Where the bands are now, in a slanted space that the matrix leads out of.</summary>
    public static (Rect Wide, Rect Narrow, Matrix3x2 ToLocal) Bands(in Rect area)
    {
        var band = Math.Min(area.Width, area.Height) * 0.22f;
        var reach = (area.Width / 2) + (area.Height / 4) + (2 * band);
        var middle = area.Center + new Vector2(float.Lerp(-reach, reach, Progress), 0);
        return (
            new(0, -area.Height, band, 2 * area.Height),
            new(-0.6f * band, -area.Height, 0.3f * band, 2 * area.Height),
            new(1, 0, 0.5f, 1, middle.X, middle.Y));
    }
}
