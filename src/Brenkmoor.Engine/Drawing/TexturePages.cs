using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>The pages that the world's copies share, as many as they fill. One that empties is given back.</summary>
internal sealed class TexturePages : IDisposable
{
    private readonly List<TexturePage> _pages = [];

    /// <summary>Draws a picture onto the first page with room for it, or null when it is too large for any.</summary>
    public (TexturePage Page, SKPointI Corner)? Place(SKImage picture, GRContext card)
    {
        if (!TexturePage.Fits(new(picture.Width, picture.Height)))
        {
            return null;
        }

        foreach (var page in _pages)
        {
            if (page.Place(picture) is { } corner)
            {
                return (page, corner);
            }
        }

        if (TexturePage.Create(card) is not { } added)
        {
            return null;
        }

        _pages.Add(added);
        return added.Place(picture) is { } first ? (added, first) : null;
    }

    public void EndFrame()
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            _pages[i].EndFrame();
            if (_pages[i].IsEmpty)
            {
                _pages[i].Dispose();
                _pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }
}
