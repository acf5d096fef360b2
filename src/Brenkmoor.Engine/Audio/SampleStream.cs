using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brenkmoor.Engine.Audio;

/// <summary>The samples of a long sound, read from its file a block at a time as they are played.</summary>
/// <param name="offset">Where the first sample is in the file.</param>
internal sealed class SampleStream(SafeFileHandle file, long offset)
{
    private const int BlockSamples = 16 * 1024;

    // Two blocks, since a voice reads the frames on either side of its position.
    private readonly int[] _blockNumbers = [-1, -1];
    private readonly short[] _samples = new short[2 * BlockSamples];

    public short At(int index)
    {
        var number = index / BlockSamples;
        if (_blockNumbers[number % 2] != number)
        {
            var block = MemoryMarshal.AsBytes(_samples.AsSpan(number % 2 * BlockSamples, BlockSamples));
            block[RandomAccess.Read(file, block, offset + ((long)number * block.Length))..].Clear();
            _blockNumbers[number % 2] = number;
        }

        return _samples[index % _samples.Length];
    }
}
