using System.Runtime.CompilerServices;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// Where on the screen a batch draws, in a grid of cells that is finer than the rectangle around all of it: the ground
/// and the figures of a land each spread over the whole screen, but a figure seldom lies on cells of another page's.
/// </summary>
internal struct ScreenCells
{
    public const int Columns = 64;
    public const int Rows = 32;

    private RowBits _rows;

    /// <summary>The cells under a rectangle on a screen of a size, of which one that only touches them has none.</summary>
    public static Range Under(in Rect bounds, Vector2 screen)
    {
        var (across, down) = (Columns / screen.X, Rows / screen.Y);
        var (left, top) = (Clamp(MathF.Floor(bounds.X * across), Columns), Clamp(MathF.Floor(bounds.Y * down), Rows));
        var right = Math.Max(left, Clamp(MathF.Ceiling(bounds.MaxX * across) - 1, Columns));
        var bottom = Math.Max(top, Clamp(MathF.Ceiling(bounds.MaxY * down) - 1, Rows));
        return new(top, bottom, ulong.MaxValue >> (Columns - 1 - (right - left)) << left);
    }

    public void Add(in Range cells)
    {
        for (var row = cells.Top; row <= cells.Bottom; row++)
        {
            _rows[row] |= cells.Columns;
        }
    }

    public readonly bool Overlaps(in Range cells)
    {
        for (var row = cells.Top; row <= cells.Bottom; row++)
        {
            if ((_rows[row] & cells.Columns) != 0)
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => ((Span<ulong>)_rows).Clear();

    // A figure whose pose has gone wrong may have no number for a corner, and is then on the first cell.
    private static int Clamp(float cell, int count) => cell >= 0 ? (int)MathF.Min(cell, count - 1) : 0;

    /// <param name="Columns">A bit for each column, the first lowest.</param>
    public readonly record struct Range(int Top, int Bottom, ulong Columns);

    [InlineArray(Rows)]
    private struct RowBits
    {
        private ulong _first;
    }
}
