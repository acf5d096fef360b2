using System.Runtime.CompilerServices;
using Brenkmoor.Engine.Text;
using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// Draws one frame. Sprites from one texture go to Skia as a single batch, also past sprites of other textures, texts
/// and fills that they don't overlap. Every call takes a matrix from a local space with y up to screen pixels.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int GreySteps = 16;

    /// <summary>Of the draws in <see cref="WarmUpNext"/>.</summary>
    private const int WarmUpKinds = 5;

    /// <summary>The batches that a sprite may join, with the texts and fills between them.</summary>
    private const int OpenBatches = 16;

    /// <summary>How far past its shape a smoothed edge may touch pixels.</summary>
    private const float SmoothingPixels = 2;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// A ring, oldest first from <see cref="_firstOpen"/>. The oldest is drawn when a new one finds it full; the others
    /// stay where they are, as a batch that waits with a text's letters is large.
    /// </summary>
    private readonly Batch[] _open = new Batch[OpenBatches];
    private readonly Stack<QuadBatch> _spare = [];
    private readonly Dictionary<(SKColorFilter?, SKColor), SKColorFilter> _tints = [];
    private readonly Stack<Rect> _clips = [];
    private readonly TextureCache _textures = new();
    private readonly ConditionalWeakTable<SKImage, SKShader> _memoryShaders = [];
    private readonly SKColorFilter?[] _greyFilters = new SKColorFilter?[GreySteps + 1];
    private readonly SKColorFilter? _whiteFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
    private readonly SKPaint _spritePaint = new();
    private readonly SKPaint _fillPaint = new();
    private SKCanvas _canvas = null!;
    private GRContext? _card;
    private Vector2 _screen = Vector2.One;

    // Where the ring of open batches begins, and how many it holds.
    private int _firstOpen;
    private int _openCount;

    // The picture of the latest sprite, and its copy on a page if it has one.
    private SKImage? _lastPicture;
    private TextureCopy? _lastCopy;

    // The kinds of draw that are still to be warmed up, and where.
    private int _warmUpsLeft;
    private SKSurface? _warmUpSurface;
    private SKImage? _warmUpPicture;

    /// <summary>Tells of each quad as it is drawn: its local rectangle, and the way to the screen.</summary>
    public event Action<Rect, Matrix3x2>? QuadDrawn;

    /// <summary>
    /// The driver's functions for the world's shared texture pages, from whoever made the graphics context. Without
    /// them each of the world's pictures is a texture of its own.
    /// </summary>
    public CardCalls? CardCalls
    {
        get => _textures.CardCalls;
        set => _textures.CardCalls = value;
    }

    /// <summary>Calls handed to Skia since the frame began.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// For the UI, screen pixels to the unit of its canvas. Its widgets grow as they come in, and a copy of a texture
    /// that followed them would be coarse when they came to rest, so its copies are as fine as the canvas needs, or
    /// finer for what is drawn larger. Null for the world, whose copies follow the zoom.
    /// </summary>
    internal float? CanvasScale
    {
        get;
        set
        {
            Flush();
            field = value;
        }
    }

    /// <summary>Whether sprites keep only their shape. Change it between batches, as after a clip.</summary>
    internal bool DrawsInWhite { get; set; }

    /// <summary>
    /// Has Skia build the programs of a few kinds of draw, one kind in each of the next frames, on a few texels off the
    /// screen. A kind that is first drawn in a busy frame otherwise makes that frame wait while Skia builds its program
    /// and the driver compiles it, as the first shine on a button or the first greyed sprite of a tinted mesh does when a
    /// popup opens. Ask for it where frames are slow anyway, behind a loading screen.
    /// </summary>
    public void WarmUp() => _warmUpsLeft = WarmUpKinds;

    public void Begin(SKCanvas canvas, Color background)
    {
        (_canvas, _card) = (canvas, canvas.Context as GRContext);
        if (_warmUpsLeft > 0)
        {
            WarmUpNext();
        }

        var device = canvas.DeviceClipBounds;
        _screen = new(Math.Max(1, device.Right), Math.Max(1, device.Bottom));

        // For a memory surface Skia keeps the decoded pages, and a frame's must fit or be decoded over and over.
        SKGraphics.SetResourceCacheTotalByteLimit(_card is null ? 512 << 20 : 6 << 20);
        DrawCalls = 0;
        _clips.Clear();
        canvas.Clear(background.ToSkia());
    }

    public void End()
    {
        Flush();
        _canvas.ResetMatrix();
        _textures.EndFrame(_card);
    }

    /// <summary>Stretches a sprite over a local rectangle.</summary>
    public void Draw(Sprite sprite, in Rect area, in Matrix3x2 toScreen, Color tint, float grey = 0) =>
        Draw(sprite.Texture, sprite.Source, area, toScreen, tint, grey);

    /// <summary>Stretches a region of a texture over a local rectangle.</summary>
    public void Draw(SKImage texture, in SKRect source, in Rect area, in Matrix3x2 toScreen, Color tint, float grey = 0)
    {
        if (tint.A <= 0 || area.IsEmpty || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        var bounds = area.Transform(toScreen);
        if (IsClipped(bounds))
        {
            return;
        }

        var greyStep = (int)MathF.Round(Math.Clamp(grey, 0, 1) * GreySteps);
        var (key, texels) = ((object)texture, source);

        // The world's pictures that are on a page join the page's batch, with their texels where the page has them.
        if (_card is not null && CanvasScale is null && OnPage(texture) is { } copy)
        {
            var diagonal = Vector2.TransformNormal(new(area.Width, -area.Height), toScreen);
            copy.Note((source.Width * source.Width) + (source.Height * source.Height), diagonal.LengthSquared());
            (key, texels) = (copy.Page!, copy.ToPage(source));
        }

        var cells = ScreenCells.Under(bounds, _screen);
        BatchFor(key, greyStep, bounds, cells).Add(texels, area, toScreen, tint.ToSkia(), bounds, cells);
        QuadDrawn?.Invoke(area, toScreen);
    }

    /// <summary>Draws a sprite in nine pieces, of which the corners keep their size.</summary>
    /// <param name="borderScale">Local units to one design pixel of the sprite.</param>
    public void DrawSliced(
        Sprite sprite, in Rect area, in Matrix3x2 toScreen, Color tint, float grey = 0, float borderScale = 1)
    {
        // Corners shrink alike in both directions when they don't fit, so that round ends stay round.
        var border = sprite.Border * borderScale;
        border *= Math.Min(1, Math.Min(
            border.Horizontal > 0 ? area.Width / border.Horizontal : 1,
            border.Vertical > 0 ? area.Height / border.Vertical : 1));
        var source = sprite.Source;
        var texels = sprite.Border * (source.Width / sprite.Size.X);

        ReadOnlySpan<float> us = [source.Left, source.Left + texels.Left, source.Right - texels.Right, source.Right];
        ReadOnlySpan<float> vs = [source.Bottom, source.Bottom - texels.Bottom, source.Top + texels.Top, source.Top];
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left, area.MaxX - border.Right, area.MaxX];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom, area.MaxY - border.Top, area.MaxY];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new SKRect(us[column], vs[row + 1], us[column + 1], vs[row]);
                var place = Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                Draw(sprite.Texture, piece, place, toScreen, tint, grey);
            }
        }
    }

    public void Fill(in Rect area, in Matrix3x2 toScreen, Color color, float cornerRadius = 0)
    {
        if (color.A > 0)
        {
            Hold(new Batch(new Shape(area, toScreen, color, cornerRadius)));
        }
    }

    /// <summary>Limits drawing to a local rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(in Rect area, in Matrix3x2 toScreen, bool isSmooth = false)
    {
        Flush();
        var clip = area.Transform(toScreen);
        _clips.Push(_clips.TryPeek(out var outer) ? outer.Intersect(clip) : clip);
        _canvas.Save();
        _canvas.SetMatrix(ToSkia(toScreen));
        _canvas.ClipRect(area.ToSkia(), antialias: isSmooth);
    }

    public void PopClip()
    {
        Flush();
        _clips.Pop();
        _canvas.Restore();
    }

    /// <summary>Whether a local rectangle lies wholly outside the clip, as most of a long list does.</summary>
    public bool IsClipped(in Rect area, in Matrix3x2 toScreen) => IsClipped(area.Transform(toScreen));

    /// <summary>
    /// Draws a text's letters in their turn, which is when the batches before them are drawn. Sprites that come later
    /// may still join those batches when they don't overlap the letters: a row of buttons is then a batch of
    /// backgrounds, one of icons and their labels, and not three draws for each button.
    /// </summary>
    /// <param name="area">A local rectangle that holds all that the letters touch.</param>
    internal void DrawLetters(GlyphRuns letters, in Rect area, in Matrix3x2 toScreen, TextStyle style, Color tint,
        float grey)
    {
        // Letters in motion may be drawn a little larger: see GlyphRuns.Place.
        var reach = Rect.Around(area.Center, area.Size * GlyphRuns.MostGrowth);
        if (!area.IsEmpty && tint.A * style.Color.A > 0 && !IsClipped(reach, toScreen))
        {
            Hold(new Batch(new Shape(reach, toScreen, tint, grey, letters, style)));
        }
    }

    public void Dispose()
    {
        EndWarmUp();
        _textures.Dispose();
        _spritePaint.Dispose();
        _fillPaint.Dispose();
        _whiteFilter?.Dispose();
        Array.ForEach(_greyFilters, filter => filter?.Dispose());
    }

    /// <summary>
    /// Draws the next kind of those that the farm itself doesn't draw, which the popups come to: a greyed sprite in a
    /// tinted mesh, the white sprite of a shine within its turned smooth clip, each of a copy at its picture's size and
    /// of a smaller one, and a smooth round fill. The driver keeps the program of each kind for good, and that of every
    /// kind that the game can make would come to more memory than all the popups' pictures.
    /// </summary>
    private void WarmUpNext()
    {
        var kind = WarmUpKinds - _warmUpsLeft--;
        _warmUpSurface ??= _card is null ? null : SKSurface.Create(
            _card, true, new SKImageInfo(16, 16, SKColorType.Rgba8888, SKAlphaType.Premul), 0, GRSurfaceOrigin.BottomLeft,
            null, false);
        if (_warmUpSurface is null)
        {
            EndWarmUp();
            return;
        }

        var canvas = _warmUpSurface.Canvas;
        if (kind < 4)
        {
            var isShine = kind >= 2;
            canvas.Save();
            if (isShine)
            {
                canvas.RotateDegrees(30, 8, 8);
                canvas.ClipRect(SKRect.Create(2, 2, 12, 12), antialias: true);
                canvas.ResetMatrix();
            }

            WarmUpSprite(canvas, isSmaller: kind % 2 == 1, filter: isShine ? _whiteFilter : GreyFilter(GreySteps));
            canvas.Restore();
        }
        else
        {
            _fillPaint.Color = SKColors.White.WithAlpha(1);
            _fillPaint.IsAntialias = true;
            canvas.DrawRoundRect(new SKRect(1.5f, 1.5f, 13.25f, 12.75f), 3, 3, _fillPaint);
        }

        // Skia holds on to what it has yet to draw.
        if (_warmUpsLeft == 0)
        {
            EndWarmUp();
        }
    }

    /// <summary>A sprite in a mesh of tinted quads, as the UI's are.</summary>
    private void WarmUpSprite(SKCanvas canvas, bool isSmaller, SKColorFilter? filter)
    {
        if (_warmUpPicture is null)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.White.WithAlpha(1));
            using var pixels = SKImage.FromBitmap(bitmap);
            _warmUpPicture = pixels.ToTextureImage(_card, mipmapped: false, budgeted: false);
        }

        var toTexels = isSmaller ? SKMatrix.CreateScale(2, 2) : SKMatrix.Identity;
        using var shader = _warmUpPicture?.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), toTexels);
        var quads = _spare.TryPop(out var spare) ? spare : new QuadBatch(_tints);
        var area = new Rect(1, 1, 12, 12);
        var tint = SKColors.White.WithAlpha(200);
        quads.Add(SKRect.Create(4, 4), area, Matrix3x2.Identity, tint, area, ScreenCells.Under(area, new(16)));
        (_spritePaint.Shader, _spritePaint.ColorFilter) = (shader, filter);
        quads.Draw(canvas, _spritePaint, isInMemory: false);
        _spritePaint.Shader = null;
        _spare.Push(quads);
    }

    private void EndWarmUp()
    {
        _warmUpsLeft = 0;
        _warmUpPicture?.Dispose();
        _warmUpSurface?.Dispose();
        (_warmUpPicture, _warmUpSurface) = (null, null);
    }

    /// <summary>Whether a rectangle on the screen lies wholly outside the clip.</summary>
    private bool IsClipped(in Rect bounds) => _clips.TryPeek(out var clip) && !clip.Overlaps(bounds);

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private SKColorFilter GreyFilter(int step) => _greyFilters[step] ??= CreateGreyFilter((float)step / GreySteps);

    private static SKColorFilter CreateGreyFilter(float amount)
    {
        var (r, g, b, keep) = (0.3f * amount, 0.59f * amount, 0.11f * amount, 1 - amount);
        return SKColorFilter.CreateColorMatrix(
        [
            r + keep, g, b, 0, 0,
            r, g + keep, b, 0, 0,
            r, g, b + keep, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>
    /// The copy of a picture on a page. The sprites that come one after another are mostly of one picture, as the parts
    /// of a figure or the tiles of the ground are, and a copy that has been let go or moved off the pages has none.
    /// </summary>
    private TextureCopy? OnPage(SKImage picture)
    {
        if (picture != _lastPicture || _lastCopy?.Page is null)
        {
            (_lastPicture, _lastCopy) = (picture, _textures.OnPage(picture));
        }

        return _lastCopy;
    }

    /// <summary>
    /// The latest batch of a texture, unless a later one overlaps the sprite, which must then be drawn after that.
    /// Sprites that don't overlap look the same in any order.
    /// </summary>
    /// <param name="texture">A picture, or the page that holds its copy.</param>
    /// <param name="cells">The screen's cells under the sprite's bounds, which a later batch must miss.</param>
    private QuadBatch BatchFor(object texture, int greyStep, in Rect bounds, in ScreenCells.Range cells)
    {
        // By reference, as a batch that waits with a text's letters is large.
        for (var i = _openCount - 1; i >= 0; i--)
        {
            ref readonly var batch = ref OpenAt(i);
            var isSame = batch.Texture == texture && batch.GreyStep == greyStep;
            if (isSame && !batch.Quads!.IsFull)
            {
                return batch.Quads;
            }

            if (isSame || batch.Overlaps(bounds, cells))
            {
                break;
            }
        }

        var quadBatch = _spare.TryPop(out var spare) ? spare : new QuadBatch(_tints);
        Hold(new(texture, greyStep, quadBatch));
        return quadBatch;
    }

    private void Hold(in Batch batch)
    {
        if (_openCount == OpenBatches)
        {
            Draw(OpenAt(0));
            OpenAt(0) = default;
            (_firstOpen, _openCount) = ((_firstOpen + 1) % OpenBatches, _openCount - 1);
        }

        OpenAt(_openCount++) = batch;
    }

    /// <summary>Draws the open batches, as what comes next may overlap any of them.</summary>
    private void Flush()
    {
        for (var i = 0; i < _openCount; i++)
        {
            Draw(OpenAt(i));
            OpenAt(i) = default;
        }

        (_firstOpen, _openCount) = (0, 0);
    }

    /// <summary>The open batch at a place from the oldest.</summary>
    private ref Batch OpenAt(int place) => ref _open[(_firstOpen + place) % OpenBatches];

    private void Draw(in Batch batch)
    {
        if (batch.Shape is { } shape)
        {
            DrawCalls++;
            var toScreen = shape.Letters?.Place(shape.ToScreen, shape.Area.Center) ?? shape.ToScreen;
            _canvas.SetMatrix(ToSkia(toScreen));
            Draw(shape);
            return;
        }

        var (greyStep, quads) = (batch.GreyStep, batch.Quads!);
        if (ShaderFor(batch.Texture!, quads) is { } shader)
        {
            _spritePaint.Shader = shader;
            _spritePaint.ColorFilter = DrawsInWhite ? _whiteFilter
                : greyStep == 0 ? null
                : GreyFilter(greyStep);
            DrawCalls++;
            quads.Draw(_canvas, _spritePaint, isInMemory: _card is null);
        }

        quads.Clear();
        _spare.Push(quads);
    }

    private SKShader? ShaderFor(object texture, QuadBatch quads)
    {
        if (texture is TexturePage page)
        {
            return page.Shader;
        }

        var picture = (SKImage)texture;
        if (_card is null)
        {
            return _memoryShaders.GetValue(
                picture, static picture => picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling));
        }

        var copy = _textures.CopyFor(picture, quads.TexelsPerPixel(CanvasScale), isForWorld: CanvasScale is null, _card);
        if (copy?.Page is { } first)
        {
            // A copy that has just gone onto a page: this batch still has the picture's texels.
            quads.MapTexels(copy.TexelScale, new(copy.Corner.X, copy.Corner.Y));
            return first.Shader;
        }

        return copy?.Shader;
    }

    private void Draw(in Shape shape)
    {
        if (shape.Letters is { } letters)
        {
            letters.DrawLetters(_canvas, shape.Style!, shape.Color, shape.Amount);
        }
        else
        {
            _fillPaint.Color = shape.Color.ToSkia();
            _fillPaint.IsAntialias = shape.Amount > 0;
            _canvas.DrawRoundRect(shape.Area.ToSkia(), shape.Amount, shape.Amount, _fillPaint);
        }
    }

    /// <summary>A batch of sprites, or a text or a fill that waits for its turn like one.</summary>
    /// <param name="GreyStep">How grey its sprites are drawn, in steps of 1 / <see cref="GreySteps"/>.</param>
    /// <param name="Texture">A picture, or a page of the world's copies.</param>
    private readonly record struct Batch(object? Texture, int GreyStep, QuadBatch? Quads, Shape? Shape = null)
    {
        public Batch(in Shape shape)
            : this(null, 0, null, shape)
        {
        }

        /// <summary>Whether it may draw within a rectangle on the screen, on the cells under it.</summary>
        public bool Overlaps(in Rect bounds, in ScreenCells.Range cells) =>
            Quads?.Overlaps(bounds, cells) ?? Shape!.Value.Bounds.Overlaps(bounds);
    }

    /// <summary>Letters in a style, or else a fill with a corner radius; either way of a colour.</summary>
    /// <param name="Amount">For letters how grey they are, for a fill its corner radius.</param>
    private readonly record struct Shape(
        Rect Area, Matrix3x2 ToScreen, Color Color, float Amount, GlyphRuns? Letters = null, TextStyle? Style = null)
    {
        public Rect Bounds { get; } = Area.Transform(ToScreen).Shrink(-SmoothingPixels);
    }
}
