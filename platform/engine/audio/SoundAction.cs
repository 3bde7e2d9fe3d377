/*
 * Orders for a voice; a pause can be resumed, a stop cannot.
 */
namespace Vestrel.Engine;

public enum SoundAction
{
    Stop,
    Pause,
    Resume,
}
