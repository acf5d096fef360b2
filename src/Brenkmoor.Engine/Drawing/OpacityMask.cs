using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// Where a picture is mostly opaque, by one texel in the middle of each square of <see cref="Block"/> × <see cref="Block"/>:
/// what a tap asks of every part of a figure under it. A texel read from a picture that stays compressed would decode all
/// of it on the frame loop, so the mask is made where the picture is decoded for the graphics card, off the frame loop.
/// </summary>
internal sealed class OpacityMask
{
    /// <summary>Texels to a square, across: a tap is no finer than that.</summary>
    public const int Block = 4;

    private const byte Opaque = byte.MaxValue / 2;

    private static readonly ConditionalWeakTable<SKImage, OpacityMask> Masks = [];

    private readonly ulong[] _bits;
    private readonly int _columns;
    private readonly int _rows;

    /// <param name="pixels">The whole picture, premultiplied, four bytes to a texel with the opacity last.</param>
    private OpacityMask(SKBitmap pixels)
    {
        (_columns, _rows) = ((pixels.Width + Block - 1) / Block, (pixels.Height + Block - 1) / Block);
        _bits = new ulong[((_columns * _rows) + 63) / 64];
        var texels = pixels.GetPixelSpan();
        for (var row = 0; row < _rows; row++)
        {
            var y = Math.Min((row * Block) + (Block / 2), pixels.Height - 1);
            for (var column = 0; column < _columns; column++)
            {
                var x = Math.Min((column * Block) + (Block / 2), pixels.Width - 1);
                if (texels[(y * pixels.RowBytes) + (x * 4) + 3] > Opaque)
                {
                    var bit = (row * _columns) + column;
                    _bits[bit / 64] |= 1UL << (bit % 64);
                }
            }
        }
    }

    /// <summary>The mask of a picture, unless none has been made.</summary>
    public static OpacityMask? Of(SKImage picture) => Masks.TryGetValue(picture, out var mask) ? mask : null;

    /// <summary>The mask of a picture's pixels, decoded whole. Any thread may make one.</summary>
    /// <param name="pixels">Rgba8888 or Bgra8888.</param>
    public static OpacityMask? Of(SKBitmap pixels) => pixels.BytesPerPixel == 4 ? new OpacityMask(pixels) : null;

    /// <summary>Gives a picture the mask that was made of its pixels, unless it has one. Only the frame loop may.</summary>
    public static void Note(SKImage picture, OpacityMask mask) => Masks.TryAdd(picture, mask);

    /// <summary>Whether the picture is mostly opaque at a texel; nothing outside it is.</summary>
    public bool IsSolidAt(int x, int y)
    {
        var (column, row) = (x / Block, y / Block);
        if (x < 0 || y < 0 || column >= _columns || row >= _rows)
        {
            return false;
        }

        var bit = (row * _columns) + column;
        return (_bits[bit / 64] & (1UL << (bit % 64))) != 0;
    }
}
