namespace Vestrel.Core;

/// <summary>Plays sounds by name: events, states that switch music, and real-time parameters such as volumes.</summary>
public interface ISoundPlayer
{
    void SetState(string stateName, string option);

    void SetState(string stateName, SoundOptions options);

    void TriggerEvent(string eventName, string option = "");

    void TriggerEvent(string eventName, SoundOptions options);

    void Pause(string identifier, SoundOptions? options = null);

    void Resume(string identifier, SoundOptions? options = null);

    void Stop(string identifier, SoundOptions? options = null);

    void StopAll();

    void SetVolume(string identifier, float volume);

    float GetVolume(string identifier);
}
