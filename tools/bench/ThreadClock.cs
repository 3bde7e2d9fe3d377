using System.Runtime.InteropServices;

namespace Vestrel.Bench;

/// <summary>
/// The processor time of the calling thread. Unlike a frame's time on the clock, it hardly grows with the load of other work, so it
/// tells a frame in which the main thread built something that it met for the first time from one that only waited for the cores.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan Now()
    {
        clock_gettime(ThreadCpuTime, out var time);
        return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
