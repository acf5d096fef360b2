using System.Diagnostics;
using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// The graphics card's copies of the pictures that are drawn. One goes when it is no longer drawn and its room is
/// wanted, or when the picture's owner disposes the picture. A frame spends only so long on new ones, so a picture may
/// show a few frames after it is first asked for. It belongs to the frame loop, like the pictures.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// What is on screen stays, however much that is. Copies are sized to within a fifth of what they cover, so this
    /// holds the pictures of several screens.
    /// </summary>
    private const long BudgetBytes = 24 << 20;

    /// <summary>Kept even beyond the budget, or in a large window all that comes and goes would flicker.</summary>
    private const long LeastIdleBytes = 9 << 20;

    /// <summary>
    /// A decoding takes the whole picture's pixels, however small its copy, and a view that comes close asks for
    /// several large ones at once: those in flight are what the process's memory peaks at. More at a time would not
    /// bring them sooner, as a frame uploads only so much.
    /// </summary>
    private const long MostDecodingBytes = 6 << 20;

    /// <summary>How much of its estimate each upload replaces.</summary>
    private const double UploadLearning = 0.25;

    private const double FirstTicksPerTexel = TimeSpan.TicksPerMillisecond / (256.0 * 1024);

    /// <summary>A popup's pictures arrive over the first frames of its opening rather than stall one of them.</summary>
    private static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<(SKImage, bool), TextureCopy> _copies = [];

    // The decodings of copies that have gone, which hold their pixels until they end.
    private readonly List<(Task Decoding, long Bytes)> _abandoned = [];
    private readonly TexturePages _pages = new();

    // What an upload has lately taken for each texel, to a texture of its own and to a page, which starts out as a
    // megabyte a millisecond.
    private readonly double[] _uploadTicksPerTexel = [FirstTicksPerTexel, FirstTicksPerTexel];
    private TimeSpan _timeLeft = TimePerFrame;
    private long _decodingBytes;
    private long _frame;

    // The one thread that may use the cache: its game's frame loop, or without a game the first that used it.
    private OwningThread? _owner;

    /// <inheritdoc cref="TexturePages.Calls"/>
    public CardCalls? CardCalls
    {
        get => _pages.Calls;
        set => _pages.Calls = value;
    }

    /// <summary>Where pictures are decoded, off the frame loop.</summary>
    internal TaskScheduler Decoder { get; init; } = TaskScheduler.Default;

    /// <summary>The pictures that have a copy, or one on its way.</summary>
    internal int Count => _copies.Count;

    /// <summary>Null while the first copy is on its way.</summary>
    /// <param name="texelsPerPixel">How small it is about to be drawn.</param>
    public TextureCopy? CopyFor(SKImage picture, float texelsPerPixel, bool isForWorld, GRContext card)
    {
        CheckThread();
        if (picture.Handle == IntPtr.Zero)
        {
            return null;
        }

        if (!_copies.TryGetValue((picture, isForWorld), out var copy))
        {
            _copies[(picture, isForWorld)] = copy = new TextureCopy(picture, isForWorld);
        }

        copy.Want(texelsPerPixel, _frame);
        Work(copy, card);
        return copy.IsReady ? copy : null;
    }

    /// <summary>
    /// The world's copy of a picture when it is on a page, so that its sprites may join the page's batch. They are to
    /// be <see cref="TextureCopy.Note"/>d, since the batch doesn't tell what size the copy should have.
    /// </summary>
    public TextureCopy? OnPage(SKImage picture) =>
        _copies.TryGetValue((picture, true), out var copy) && copy.Page is not null ? copy : null;

    /// <param name="card">Null for a memory surface.</param>
    public void EndFrame(GRContext? card)
    {
        CheckThread();
        DropOrphans();

        // The copies on pages follow the size that their sprites were drawn at in the frame.
        foreach (var copy in _copies.Values)
        {
            copy.WantNoted(_frame);
            if (card is not null && copy.LastDrawn == _frame)
            {
                Work(copy, card);
            }
        }

        // One that left the screen before it was decoded would hold its place in that queue for good. Its decoding
        // holds the picture's pixels until it ends, so it counts until then.
        foreach (var copy in _copies.Values)
        {
            if (copy.DecodingBytes > 0 && copy.LastDrawn < _frame)
            {
                Remove(copy);
            }
        }

        _abandoned.RemoveAll(static each => each.Decoding.IsCompleted);
        _decodingBytes = 0;
        foreach (var (_, bytes) in _abandoned)
        {
            _decodingBytes += bytes;
        }

        foreach (var copy in _copies.Values)
        {
            _decodingBytes += copy.DecodingBytes;
        }

        while (LongestIdleOverBudget() is { } idle)
        {
            Remove(idle);
        }

        _pages.Compact(_copies.Values);
        _pages.EndFrame();
        _timeLeft = TimePerFrame;
        _frame++;
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
        {
            copy.Dispose();
        }

        _copies.Clear();
        _pages.Dispose();
    }

    private void CheckThread() => (_owner ??= Game.CurrentOrNull?.Owner ?? new OwningThread()).Check(this);

    /// <summary>Lets the copies of pictures that their owners have disposed go, with whatever of theirs is under way.</summary>
    private void DropOrphans()
    {
        foreach (var copy in _copies.Values)
        {
            if (copy.IsOrphaned)
            {
                Remove(copy);
            }
        }
    }

    private void Remove(TextureCopy copy)
    {
        _copies.Remove(copy.Key);
        if (copy.Decoding is { IsCompleted: false } decoding)
        {
            _abandoned.Add((decoding, copy.DecodingBytes));
        }

        copy.Dispose();
    }

    private void Work(TextureCopy copy, GRContext card)
    {
        if (copy.HasWork)
        {
            if (_decodingBytes < MostDecodingBytes)
            {
                _decodingBytes -= copy.DecodingBytes;
                copy.BeginDecoding(forPages: _pages.Calls is not null, Decoder);
                _decodingBytes += copy.DecodingBytes;
            }

            if (copy.ReadySize is { } size && HasTimeFor(copy, size) && HasRoom(copy, size, card))
            {
                var start = Stopwatch.GetTimestamp();
                copy.Finish(card, _pages);
                var spent = Stopwatch.GetElapsedTime(start);
                _timeLeft -= spent;
                ref var estimate = ref UploadTicksPerTexel(copy, size);
                estimate = ((1 - UploadLearning) * estimate)
                    + (UploadLearning * spent.Ticks / Math.Max(1, size.Width * size.Height));
            }
        }
    }

    /// <summary>
    /// A first copy goes up while the frame has time left. One that only changes its size is seen already, so it waits
    /// for a later frame rather than overrun this one's time, unless it is the frame's first: a large copy takes a
    /// software renderer a couple of milliseconds, and a view that comes closer sharpens several.
    /// </summary>
    private bool HasTimeFor(TextureCopy copy, SKSizeI size) => _timeLeft > TimeSpan.Zero
        && (!copy.IsReady || _timeLeft == TimePerFrame
            || UploadTicksPerTexel(copy, size) * size.Width * size.Height <= _timeLeft.Ticks);

    /// <summary>The estimate for a copy's upload, onto a page, which is quicker, or to a texture of its own.</summary>
    private ref double UploadTicksPerTexel(TextureCopy copy, SKSizeI size) =>
        ref _uploadTicksPerTexel[copy.IsForWorld && _pages.IsForPages(size) ? 1 : 0];

    /// <summary>
    /// Whether a copy of the size can be uploaded in this frame. Making a page takes the card about as long as a frame
    /// may spend on uploads, so a copy that needs a new one waits for the next frame unless the page is the frame's
    /// first work; it is then made, and the copy goes onto it in the next frame. If none can be made, the copy has a
    /// texture of its own at once.
    /// </summary>
    private bool HasRoom(TextureCopy copy, SKSizeI size, GRContext card)
    {
        if (!copy.IsForWorld || !_pages.NeedsPageFor(size))
        {
            return true;
        }

        if (_timeLeft < TimePerFrame)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();
        var isAdded = _pages.Add(card);
        _timeLeft -= Stopwatch.GetElapsedTime(start);
        return !isAdded;
    }

    private TextureCopy? LongestIdleOverBudget()
    {
        // A page counts whole, since the room that its idle copies leave is not given back until all of them go.
        var (bytes, idleBytes, oldest) = (_pages.Bytes, 0L, default(TextureCopy));
        foreach (var copy in _copies.Values)
        {
            bytes += copy.Page is null ? copy.Bytes : 0;
            idleBytes += copy.LastDrawn < _frame ? copy.Bytes : 0;
            oldest = oldest?.LastDrawn <= copy.LastDrawn ? oldest : copy;
        }

        return bytes > BudgetBytes && idleBytes > LeastIdleBytes ? oldest : null;
    }
}
