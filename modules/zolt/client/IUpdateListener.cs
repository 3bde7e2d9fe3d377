namespace Vestrel.ZOLT;

public interface IUpdateListener
{
    void OnUpdate();

    /// <summary>While the app is paused.</summary>
    void OnBackgroundUpdate();
}
