using System.Runtime.InteropServices;

namespace Brenkmoor.Benchmarks;

/// <summary>
/// The processor time of the calling thread alone, which the game's frame loop runs on: the process's own figure
/// would also count the drawing driver's threads, the socket's and the local server's.
/// </summary>
internal static class ThreadTime
{
    private const int ThreadClock = 3;

    public static TimeSpan Now()
    {
        if (ClockGetTime(ThreadClock, out var time) != 0)
        {
            throw new InvalidOperationException("The thread's processor time can't be read on this system.");
        }

        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out Time time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Time
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
