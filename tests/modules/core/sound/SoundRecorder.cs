/*
 * Stands in for a real sound player by adding a line of text to the caller's list for each
 * command, so a test can compare what was asked for and in which order.
 */
namespace Vestrel.Core.Tests;

/// <summary>A sound player that writes down what it is asked to do.</summary>
internal sealed class SoundRecorder(List<string> heard) : ISoundPlayer
{
    public void SetState(string stateName, string option) => heard.Add($"{stateName}={option}");

    /// <summary>
    /// The option is looked up under the state's own name; without data nothing follows the equals
    /// sign.
    /// </summary>
    public void SetState(string stateName, SoundOptions options) => heard.Add($"{stateName}={options.Data?[stateName]}");

    /// <summary>
    /// The option is dropped, so both overloads leave the same entry.
    /// </summary>
    public void TriggerEvent(string eventName, string option = "") => heard.Add(eventName);

    public void TriggerEvent(string eventName, SoundOptions options) => heard.Add(eventName);

    public void Pause(string identifier, SoundOptions? options = null) => heard.Add("pause " + identifier);

    public void Resume(string identifier, SoundOptions? options = null) => heard.Add("resume " + identifier);

    public void Stop(string identifier, SoundOptions? options = null) => heard.Add("stop " + identifier);

    public void StopAll() => heard.Add("stop all");

    public void SetVolume(string identifier, float volume) => heard.Add($"{identifier}={volume}");

    /// <summary>
    /// A query, not a command, so it leaves no entry.
    /// </summary>
    public float GetVolume(string identifier) => 1;
}
