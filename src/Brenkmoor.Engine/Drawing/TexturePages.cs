using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>The pages that the world's copies share, as many as they fill. One that empties is given back.</summary>
internal sealed class TexturePages : IDisposable
{
    /// <summary>
    /// The frames that an empty page is kept before it is given back, so that one made for a copy that waits for the
    /// next frame is still there for it.
    /// </summary>
    private const int FramesKeptEmpty = 1;

    private readonly List<TexturePage> _pages = [];

    // Whether the last compaction found no room for a copy, and no page has had room given back since.
    private bool _isSettled;

    /// <summary>Without them there are no pages, and each copy is a texture of its own.</summary>
    public CardCalls? Calls { get; set; }

    /// <summary>
    /// Writes a picture onto the first page with room for it, or gives null when it is too large for any or there are
    /// no pages.
    /// </summary>
    /// <param name="framed">The picture within its frame of edge texels already, or null.</param>
    public (TexturePage Page, SKPointI Corner)? Place(SKImage picture, SKBitmap? framed, GRContext card)
    {
        if (!IsForPages(new(picture.Width, picture.Height)))
        {
            return null;
        }

        foreach (var page in _pages)
        {
            if (page.Place(picture, framed) is { } corner)
            {
                return (page, corner);
            }
        }

        return Add(card) && _pages[^1].Place(picture, framed) is { } first ? (_pages[^1], first) : null;
    }

    /// <summary>Whether <see cref="Place"/> would have to add a page for a picture of the size.</summary>
    public bool NeedsPageFor(SKSizeI size)
    {
        if (!IsForPages(size))
        {
            return false;
        }

        foreach (var page in _pages)
        {
            if (page.HasRoom(size))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds an empty page, and tells whether there is one.</summary>
    public bool Add(GRContext card)
    {
        if (Calls is not { } calls || TexturePage.Create(card, calls) is not { } added)
        {
            return false;
        }

        _pages.Add(added);
        return true;
    }

    public long Bytes => _pages.Count * TexturePage.Bytes;

    /// <summary>Whether a copy of the world of the size would go onto a page.</summary>
    public bool IsForPages(SKSizeI size) => Calls is not null && TexturePage.Fits(size);

    /// <summary>
    /// When the pages leave more than one of them free, moves the copies off the emptiest onto the others, so that it
    /// can be given back. Copies come and go in any order, and would otherwise leave many pages partly used.
    /// </summary>
    /// <param name="copies">All the copies, of which those on that page are moved.</param>
    public void Compact(IEnumerable<TextureCopy> copies)
    {
        // A move that found no room finds none in any later frame until some room is given back, and trying it again
        // in every frame at rest would walk all the copies and allocate for nothing.
        if (_isSettled || _pages.Count < 2)
        {
            return;
        }

        var (usedBytes, emptiest) = (0L, _pages[0]);
        foreach (var page in _pages)
        {
            usedBytes += page.UsedBytes;
            emptiest = page.UsedBytes < emptiest.UsedBytes ? page : emptiest;
        }

        if (Bytes - usedBytes < TexturePage.Bytes)
        {
            return;
        }

        foreach (var copy in copies)
        {
            if (copy.Page == emptiest && !Move(copy, emptiest))
            {
                _isSettled = true;
                return;
            }
        }
    }

    public void EndFrame()
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            _isSettled &= !_pages[i].EndFrame();
            if (_pages[i].FramesEmpty > FramesKeptEmpty)
            {
                _pages[i].Dispose();
                _pages.RemoveAt(i);
            }
        }
    }

    private bool Move(TextureCopy copy, TexturePage from)
    {
        foreach (var page in _pages)
        {
            if (page != from && page.Take(from, copy.Corner, copy.Size) is { } corner)
            {
                copy.MoveTo(page, corner);
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }
}
