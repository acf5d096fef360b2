using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// The room on a square page, in shelves that each hold places of about one height side by side. A place that is
/// given back can be taken again by one as wide or narrower, and a shelf that empties gives its rows back to the page.
/// </summary>
internal sealed class PageShelves(int side)
{
    /// <summary>Heights and widths are rounded up to this, so that places of a similar size share their room.</summary>
    private const int Step = 8;

    // By their top, with a list of free spans along each.
    private readonly List<Shelf> _shelves = [];

    public bool IsEmpty => _shelves.Count == 0;

    /// <summary>A place of at least the size, or null when there is no room for it.</summary>
    public SKRectI? Take(SKSizeI size)
    {
        switch (Find(size))
        {
            case (Shelf shelf, _):
                return SKRectI.Create(shelf.Take(RoundUp(size.Width))!.Value, shelf.Top, size.Width, size.Height);
            case (null, var (top, index)):
                var added = new Shelf(top, RoundUp(size.Height), side);
                _shelves.Insert(index, added);
                return SKRectI.Create(added.Take(RoundUp(size.Width))!.Value, top, size.Width, size.Height);
            default:
                return null;
        }
    }

    /// <summary>Whether <see cref="Take"/> would find a place of the size.</summary>
    public bool HasRoom(SKSizeI size) => Find(size) is not (null, null);

    /// <summary>The shelf that a place of the size goes onto, or else where a new shelf for it would go, if anywhere.</summary>
    private (Shelf? Shelf, (int Top, int Index)? NewShelf) Find(SKSizeI size)
    {
        var (width, height) = (RoundUp(size.Width), RoundUp(size.Height));
        if (width > side || height > side || size.Width <= 0 || size.Height <= 0)
        {
            return (null, null);
        }

        // The lowest shelf that it fits, and that wastes less than a quarter of its height.
        Shelf? best = null;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height >= height && 4 * shelf.Height <= 5 * height && shelf.Height < (best?.Height ?? int.MaxValue)
                && shelf.HasRoom(width))
            {
                best = shelf;
            }
        }

        if (best is not null)
        {
            return (best, null);
        }

        // A new shelf goes into the first rows that are free, between the shelves or below them.
        var (top, index) = (0, 0);
        for (; index < _shelves.Count && _shelves[index].Top - top < height; index++)
        {
            top = _shelves[index].Top + _shelves[index].Height;
        }

        return top + height > side ? (null, null) : (null, (top, index));
    }

    /// <summary>Gives back a place that <see cref="Take"/> gave.</summary>
    public void Give(SKRectI place)
    {
        var index = _shelves.FindIndex(shelf => shelf.Top == place.Top);
        if (_shelves[index].Give(place.Left, RoundUp(place.Width)))
        {
            _shelves.RemoveAt(index);
        }
    }

    private static int RoundUp(int length) => (length + Step - 1) / Step * Step;

    private sealed class Shelf(int top, int height, int side)
    {
        // Sorted by where they begin, and never touching, as neighbours are joined.
        private readonly List<(int X, int Width)> _free = [(0, side)];

        public int Top => top;

        public int Height => height;

        public bool HasRoom(int width) => _free.Exists(span => span.Width >= width);

        public int? Take(int width)
        {
            var index = _free.FindIndex(span => span.Width >= width);
            if (index < 0)
            {
                return null;
            }

            var (x, room) = _free[index];
            if (room == width)
            {
                _free.RemoveAt(index);
            }
            else
            {
                _free[index] = (x + width, room - width);
            }

            return x;
        }

        /// <summary>Whether the shelf is now wholly free.</summary>
        public bool Give(int x, int width)
        {
            var index = _free.FindIndex(span => span.X > x);
            index = index < 0 ? _free.Count : index;
            _free.Insert(index, (x, width));
            if (index + 1 < _free.Count && _free[index].X + _free[index].Width == _free[index + 1].X)
            {
                _free[index] = (x, _free[index].Width + _free[index + 1].Width);
                _free.RemoveAt(index + 1);
            }

            if (index > 0 && _free[index - 1].X + _free[index - 1].Width == _free[index].X)
            {
                _free[index - 1] = (_free[index - 1].X, _free[index - 1].Width + _free[index].Width);
                _free.RemoveAt(index);
            }

            return _free is [(0, var whole)] && whole == side;
        }
    }
}
