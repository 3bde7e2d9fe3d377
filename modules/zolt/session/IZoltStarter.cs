namespace Vestrel.ZOLT;

/// <summary>A component that starts and stops the game server client.</summary>
public interface IZoltStarter
{
    void StartZolt();

    void StartZolt(string userId, string deviceId);

    void StopZolt();

    void RestartZolt();
}
