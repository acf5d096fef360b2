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

    /// <summary>Often enough to catch what a popup or a view of other lands leaves behind before the next does.</summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromMilliseconds(250);

    private static Timer? _trimming;

    /// <summary>
    /// Left alone, Linux's would keep the room of each decoded picture for the thread that freed it, and give each of
    /// the many threads that decode, load and draw a heap of its own, most of it idle. It would also keep the pages of
    /// small blocks that were freed below ones still in use, since it gives back only the top of a heap by itself.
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
            if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            {
                // Off the frame loop, which at most waits for a heap's lock meanwhile.
                _trimming ??= new Timer(
                    _ => ((delegate* unmanaged<nuint, int>)trim)(SpareBytes), null, TrimInterval, TrimInterval);
            }
        }
    }
}
