namespace Vestrel.Folivar.UIComponents;

/// <summary>Plays a sound while a bar moves, with a volume that runs from 0 to 100 with it.</summary>
public sealed class ProgressBarSoundHandler(ISoundPlayer? soundPlayer, string soundEventName) : IProgressBarHandler
{
    private const float FullVolume = 100;

    public void OnProgressStart(float startProgress)
    {
        OnProgressUpdate(startProgress);
        soundPlayer?.TriggerEvent(soundEventName);
    }

    public void OnProgressUpdate(float currentProgress) => soundPlayer?.SetVolume(soundEventName, currentProgress * FullVolume);

    public void OnProgressEnd() => soundPlayer?.Stop(soundEventName);
}
