using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// One picture on the graphics card, as small as its size on screen allows, in steps of a quarter of an octave. That
/// is smaller, and quicker to upload and to draw, than the whole with mipmaps, but takes a few frames to follow a
/// change of size.
/// </summary>
/// <remarks>
/// The picture is its owner's, who may dispose it in any frame, so only the frame loop touches it: what the copy needs
/// of it is read as the copy is made, and a decoding works on a decoder of the file of its own.
/// </remarks>
internal sealed class TextureCopy : IDisposable
{
    /// <summary>A copy that is enlarged by no more than this still looks sharp.</summary>
    private const float LeastTexelsPerPixel = 0.95f;

    /// <summary>
    /// Each step shrinks a copy by the fourth root of two, so that it has at most a fifth more texels than pixels.
    /// </summary>
    private const int StepsPerHalving = 4;

    private const int MostSteps = 3 * StepsPerHalving;

    // A size that the camera only passes through gets no copy.
    private const int FramesToSharpen = 4;
    private const int FramesToCoarsen = 12;

    /// <summary>
    /// The UI draws a picture at sizes of its own in each screen, as a backdrop or a button that several popups share,
    /// and a copy that followed them would be uploaded again whenever another popup opened; it coarsens only when it
    /// is kept smaller for a while.
    /// </summary>
    private const int FramesToCoarsenInUi = 600;

    /// <summary>
    /// A copy on a page that has lately had to sharpen keeps the finest size that its sprites noted within the last one
    /// or two of these. Sprites that grow and shrink over and over, as a cloud of particles does, would otherwise have
    /// it follow them both ways in every round, and be coarse for the frames that it takes to sharpen again; one that
    /// the camera leaves smaller coarsens as soon as before, and holds no more memory.
    /// </summary>
    private const int FramesPerNotedRound = 64;

    private readonly SKImage _picture;
    private readonly bool _isForWorld;

    // What the copy needs of its picture, read as it is made.
    private readonly SKSizeI _pictureSize;
    private readonly long _pictureBytes;

    // Whether the picture is decoded off the frame loop: not when its pixels are in memory, or its file can't be read.
    private bool _isCompressed;

    private int _steps;

    // The steps that this frame wants so far, and those that the whole frame before it wanted.
    private int _wanted;
    private int _wantedBefore;
    private int _framesWanted;
    private Task<Decoded>? _decoding;

    // What this frame's sprites of a copy on a page add up to, as for a batch.
    private float _notedTexels;
    private float _notedPixels;

    // The fewest texels to a pixel that the sprites noted in this round and in the one before it.
    private float _finestNoted = float.MaxValue;
    private float _finestNotedBefore = float.MaxValue;
    private long _roundStart;
    private long _sharpenedIn = -2 * FramesPerNotedRound;
    private SKSizeI _size;

    /// <param name="isForWorld">The map and the UI draw a picture at sizes of their own, so each has its own copy.</param>
    public TextureCopy(SKImage picture, bool isForWorld)
    {
        (_picture, _isForWorld) = (picture, isForWorld);
        (_pictureSize, _pictureBytes, _isCompressed) =
            (new(picture.Width, picture.Height), picture.Info.BytesSize64, picture.IsLazyGenerated);
    }

    public (SKImage, bool) Key => (_picture, _isForWorld);

    /// <summary>Whether the picture's owner has disposed it, after which nothing of it may be read.</summary>
    public bool IsOrphaned => _picture.Handle == IntPtr.Zero;

    /// <summary>
    /// Maps the picture's own texels, however small the copy is. Null until the first has arrived, and for a copy on a
    /// page.
    /// </summary>
    public SKShader? Shader { get; private set; }

    /// <summary>The page that holds the copy, whose texels <see cref="ToPage"/> gives.</summary>
    public TexturePage? Page { get; private set; }

    /// <summary>Where the copy's top left corner is on its page.</summary>
    public SKPointI Corner { get; private set; }

    /// <summary>Of the copy, in its own texels.</summary>
    public SKSizeI Size => _size;

    public bool IsReady => Shader is not null || Page is not null;

    public long Bytes { get; private set; }

    /// <summary>The decoding that has not been uploaded yet, if there is one.</summary>
    public Task? Decoding => _decoding;

    /// <summary>What a decoding that has not been uploaded yet may take.</summary>
    public long DecodingBytes => _decoding is null ? 0 : _pictureBytes;

    public long LastDrawn { get; private set; } = -1;

    public bool IsForWorld => _isForWorld;

    /// <summary>The size that <see cref="Finish"/> would upload now, or null while that has yet to be decoded.</summary>
    public SKSizeI? ReadySize => _decoding switch
    {
        { IsCompletedSuccessfully: true } decoded => new(decoded.Result.Image.Width, decoded.Result.Image.Height),
        { IsCompleted: true } => SKSizeI.Empty,
        null when !_isCompressed => SizeAt(_wantedBefore),
        _ => null,
    };

    public bool HasWork => !IsReady || _decoding is not null || (_wantedBefore != _steps
        && _framesWanted >= (_wantedBefore < _steps ? FramesToSharpen
            : _isForWorld ? FramesToCoarsen
            : FramesToCoarsenInUi));

    /// <summary>Notes one use. The finest of a frame counts.</summary>
    public void Want(float texelsPerPixel, long frame)
    {
        var steps = Math.Clamp(
            (int)MathF.Floor(StepsPerHalving * MathF.Log2(texelsPerPixel / LeastTexelsPerPixel)), 0, MostSteps);
        if (frame != LastDrawn)
        {
            _framesWanted = _wanted == _wantedBefore && frame == LastDrawn + 1 ? _framesWanted + 1 : 0;
            (_wantedBefore, _wanted, LastDrawn) = (IsReady ? _wanted : steps, steps, frame);
        }

        _wanted = Math.Min(_wanted, steps);
    }

    /// <summary>Notes a sprite of a copy on a page, whose batch is the page's and says nothing of the copy's size.</summary>
    /// <param name="texels">The square of the source's diagonal, in the picture's texels.</param>
    /// <param name="pixels">The square of its diagonal on the screen.</param>
    public void Note(float texels, float pixels) => (_notedTexels, _notedPixels) =
        (_notedTexels + texels, _notedPixels + pixels);

    /// <summary>Wants the size that the frame's sprites noted, if they noted any, and forgets them.</summary>
    public void WantNoted(long frame)
    {
        if (_notedTexels > 0)
        {
            if (frame - _roundStart >= FramesPerNotedRound)
            {
                var isNext = frame - _roundStart < 2 * FramesPerNotedRound;
                (_finestNotedBefore, _finestNoted, _roundStart) = (isNext ? _finestNoted : float.MaxValue, float.MaxValue,
                    frame);
            }

            var texelsPerPixel = MathF.Sqrt(_notedTexels / (_notedPixels + 1));
            _finestNoted = Math.Min(_finestNoted, texelsPerPixel);
            var isHeld = frame - _sharpenedIn < 2 * FramesPerNotedRound;
            Want(isHeld ? Math.Min(_finestNoted, _finestNotedBefore) : texelsPerPixel, frame);
            (_notedTexels, _notedPixels) = (0, 0);
        }
    }

    /// <summary>The copy's texels to one of the picture's.</summary>
    /// <remarks>Kept rather than worked out, as every quad of the copy asks for it, and the picture's size is Skia's.</remarks>
    public Vector2 TexelScale { get; private set; }

    /// <summary>A region of the picture, in the texels of the page.</summary>
    public SKRect ToPage(in SKRect source)
    {
        var scale = TexelScale;
        return new(Corner.X + (source.Left * scale.X), Corner.Y + (source.Top * scale.Y),
            Corner.X + (source.Right * scale.X), Corner.Y + (source.Bottom * scale.Y));
    }

    /// <summary>Notes that the copy was moved to another page.</summary>
    public void MoveTo(TexturePage page, SKPointI corner)
    {
        Page?.Free(Corner, _size);
        (Page, Corner) = (page, corner);
    }

    /// <summary>Begins to decode the wanted copy off the frame loop.</summary>
    /// <param name="forPages">Whether a copy of the world that fits a page is to be framed for one there too.</param>
    public void BeginDecoding(bool forPages, TaskScheduler decoder)
    {
        // The picture's owner may dispose it at any time, so the other thread gets none of it: only a decoder, which
        // holds the file for itself. One whose file can't be read is copied on the frame loop.
        if (_decoding is null && _isCompressed && FileDecoder() is { } codec)
        {
            var (steps, isForPage, noting) = (TakeWanted(), forPages && _isForWorld, _isForWorld);
            var size = SizeAt(steps);
            _decoding = Task.Factory.StartNew(
                () => Decode(codec, size, isForPage, noting), CancellationToken.None,
                TaskCreationOptions.DenyChildAttach, decoder);
        }
        else
        {
            _isCompressed &= _decoding is not null;
        }
    }

    /// <summary>Uploads the wanted copy, unless it has yet to be decoded off the frame loop.</summary>
    /// <param name="pages">Where a copy of the world goes when it fits.</param>
    public void Finish(GRContext card, TexturePages pages)
    {
        if (IsOrphaned)
        {
            return;
        }

        if (_decoding?.IsCompleted ?? !_isCompressed)
        {
            using var pixels = _decoding?.Result ?? new Decoded(Copied(TakeWanted()), Framed: null, Mask: null);
            _decoding = null;
            if (pixels.Mask is { } mask)
            {
                OpacityMask.Note(_picture, mask);
            }

            Upload(pixels, card, pages);
        }
    }

    /// <summary>Lets go of what is on the card. A decoding still under way is thrown away when it ends.</summary>
    public void Dispose()
    {
        Release();
        _decoding?.ContinueWith(
            static decoded => decoded.Result.Dispose(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        _decoding = null;
    }

    /// <summary>Makes the wanted size the copy's, and notes when that is finer.</summary>
    private int TakeWanted()
    {
        _sharpenedIn = _wantedBefore < _steps ? LastDrawn : _sharpenedIn;
        return _steps = _wantedBefore;
    }

    /// <summary>
    /// The copy, and for a page the same within its frame, the copying of which would otherwise take a frame of the
    /// loop a millisecond for a large one. It runs on another thread, on what the frame loop handed it alone.
    /// </summary>
    /// <param name="noting">Whether to make the picture's <see cref="OpacityMask"/> too: a tap on a figure of the world
    /// would otherwise decode its pictures again on the frame loop.</param>
    private static Decoded Decode(SKCodec codec, SKSizeI size, bool isForPage, bool noting)
    {
        SKImage image;
        OpacityMask? mask;
        using (codec)
        {
            // A file goes straight into these pixels, where the picture would first decode it into a bitmap of its
            // own. A decoder of its own also leaves the picture's, which holds on to its buffers, unused.
            var whole = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (codec.GetPixels(whole.Info, whole.GetPixels()) != SKCodecResult.Success)
            {
                whole.Erase(SKColors.Transparent);
            }

            mask = noting ? OpacityMask.Of(whole) : null;
            image = Shrunk(whole, size);
        }

        if (!isForPage || !TexturePage.Fits(new(image.Width, image.Height)))
        {
            return new(image, Framed: null, mask);
        }

        using (image)
        {
            var framed = TexturePage.Framed(image);
            return new(TexturePage.Inside(framed), framed, mask);
        }
    }

    /// <summary>A decoder of the picture's file that is the decoding's own, or null when it has none.</summary>
    private SKCodec? FileDecoder()
    {
        // The picture's file may be shared with others who read it, so it is let go here, on the frame loop; the
        // decoder keeps the bytes for as long as it lives.
        using var file = _picture.EncodedData;
        return file is null ? null : SKCodec.Create(file);
    }

    /// <summary>The wanted copy of a picture whose pixels are in memory already, or whose file can't be read.</summary>
    private SKImage Copied(int steps)
    {
        var pixels = new SKBitmap(_pictureSize.Width, _pictureSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _picture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0, SKImageCachingHint.Disallow);
        return Shrunk(pixels, SizeAt(steps));
    }

    /// <summary>The pixels at a size, which they are given to dispose.</summary>
    private static SKImage Shrunk(SKBitmap pixels, SKSizeI size)
    {
        // Whole halvings average four texels each, and a cubic filter goes the rest of the way without softening edges.
        while (pixels.Width >= 2 * size.Width && pixels.Height >= 2 * size.Height)
        {
            using var larger = pixels;
            var half = new SKSizeI((larger.Width + 1) / 2, (larger.Height + 1) / 2);
            pixels = larger.Resize(half, new SKSamplingOptions(SKFilterMode.Linear));
        }

        if (pixels.Width != size.Width || pixels.Height != size.Height)
        {
            using var larger = pixels;
            pixels = larger.Resize(size, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        using (pixels)
        {
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
    }

    private SKSizeI SizeAt(int steps)
    {
        var scale = MathF.Pow(2, -(float)steps / StepsPerHalving);
        return new(
            Math.Max(1, (int)MathF.Ceiling(_pictureSize.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(_pictureSize.Height * scale)));
    }

    private void Upload(Decoded decoded, GRContext card, TexturePages pages)
    {
        Release();
        var pixels = decoded.Image;
        (_size, Bytes) = (new(pixels.Width, pixels.Height), pixels.Info.BytesSize64);
        TexelScale = new((float)_size.Width / _pictureSize.Width, (float)_size.Height / _pictureSize.Height);
        if (_isForWorld && pages.Place(pixels, decoded.Framed, card) is var (page, corner))
        {
            (Page, Corner) = (page, corner);
            return;
        }

        using var texture = pixels.ToTextureImage(card, mipmapped: false, budgeted: false);
        var toTexels = SKMatrix.CreateScale(
            (float)_pictureSize.Width / pixels.Width, (float)_pictureSize.Height / pixels.Height);
        Shader = texture?.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), toTexels);
    }

    /// <summary>Lets go of the texture or the place on a page.</summary>
    private void Release()
    {
        Shader?.Dispose();
        Page?.Free(Corner, _size);
        (Shader, Page) = (null, null);
    }

    /// <summary>
    /// A copy's texels, which for a page are inside its frame of edge texels, that frame, and the picture's mask when
    /// one was made.
    /// </summary>
    private sealed record Decoded(SKImage Image, SKBitmap? Framed, OpacityMask? Mask) : IDisposable
    {
        public void Dispose()
        {
            Image.Dispose();
            Framed?.Dispose();
        }
    }
}
