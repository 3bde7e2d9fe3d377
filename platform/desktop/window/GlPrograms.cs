using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vestrel.Desktop;

/// <summary>
/// Counts the programs that the graphics card is asked to build, and the time the main thread waits for them. Software GL takes tens
/// of milliseconds for each program it has not built before, so a frame that meets a new one is late; this tells how many did.
/// </summary>
internal static unsafe class GlPrograms
{
    private static delegate* unmanaged<uint, void> _link;
    private static long _built;
    private static long _ticks;

    public static int Built => (int)Interlocked.Read(ref _built);

    public static TimeSpan Building => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    /// <summary>What the drawing library is given in place of the driver's function, which it calls in turn.</summary>
    public static IntPtr CountLinks(IntPtr link)
    {
        _link = (delegate* unmanaged<uint, void>)link;
        return (IntPtr)(delegate* unmanaged<uint, void>)&Link;
    }

    [UnmanagedCallersOnly]
    private static void Link(uint program)
    {
        var start = Stopwatch.GetTimestamp();
        _link(program);
        Interlocked.Add(ref _ticks, Stopwatch.GetElapsedTime(start).Ticks);
        Interlocked.Increment(ref _built);
    }
}
