/*
 * Sets the target to 60 frames a second and is done before StartTask returns.
 */
namespace Vestrel.Folivar.Launch;

internal sealed class SetFrameRateTask() : LoadingTask(nameof(SetFrameRateTask), weight: 0.1f)
{
    private const int FramesASecond = 60;

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        FrameTime.TargetFrameRate = FramesASecond;
        IsDone = true;
    }
}
