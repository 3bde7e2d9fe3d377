namespace Vestrel.Folivar.UIComponents;

/// <summary>Follows an animated change of a bar. An instant change tells no handler.</summary>
public interface IProgressBarHandler
{
    void OnProgressStart(float startProgress);

    void OnProgressUpdate(float currentProgress);

    void OnProgressEnd();
}
