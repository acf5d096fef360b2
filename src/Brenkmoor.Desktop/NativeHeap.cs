using System.Runtime.InteropServices;

namespace Brenkmoor.Desktop;

/// <summary>The C library's allocator, which Skia and the graphics driver draw on.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMost = -8;
    private const int LargeBlockBytes = 80 << 10;

    /// <summary>What a frame takes and frees is kept for the next.</summary>
    private const int SpareBytes = 8 << 20;

    /// <summary>
    /// Left alone, Linux's would keep the room of each decoded picture for the thread that freed it, and give each of
    /// the many threads that decode, load and draw a heap of its own, most of it idle.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var export))
        {
            var setOption = (delegate* unmanaged<int, int, int>)export;
            setOption(MapThreshold, LargeBlockBytes);
            setOption(TrimThreshold, SpareBytes);
            setOption(ArenaMost, 2);
        }
    }
}
