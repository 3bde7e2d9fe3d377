using System.Runtime;

namespace Vestrel.Bench;

/// <summary>
/// What a frame did besides drawing, counted before and after it: a late frame is printed with them, to tell the machine's pace from
/// a collection, code compiled as it runs or a still picture painted anew.
/// </summary>
internal readonly record struct LateFrame(int Collections, TimeSpan Paused, long MethodsCompiled, int StillPictures, TimeSpan MainThread,
    int Programs, TimeSpan Building)
{
    public static LateFrame Count(DesktopHost host) => new(
        GC.CollectionCount(0), GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount(), host.StillPicturesPainted, ThreadClock.Now(),
        host.ProgramsBuilt.Count, host.ProgramsBuilt.Waited);

    public static string Describe(string trial, TimeSpan took, DesktopHost host, LateFrame before, LateFrame after)
    {
        var (paint, present) = host.LastPicture;
        return string.Create(CultureInfo.InvariantCulture,
            $"# late frame of {trial}: {took.TotalMilliseconds:0.0} ms, stepping {host.LastStep.TotalMilliseconds:0.0}, painting "
            + $"{paint.TotalMilliseconds:0.0}, showing {present.TotalMilliseconds:0.0}; {after.Collections - before.Collections} "
            + $"collections pausing {(after.Paused - before.Paused).TotalMilliseconds:0.0} ms, {after.MethodsCompiled - before.MethodsCompiled} "
            + $"methods compiled, {after.StillPictures - before.StillPictures} still pictures painted, the main thread's processor "
            + $"{(after.MainThread - before.MainThread).TotalMilliseconds:0.0} ms, {after.Programs - before.Programs} programs built in "
            + $"{(after.Building - before.Building).TotalMilliseconds:0.0} ms");
    }
}
