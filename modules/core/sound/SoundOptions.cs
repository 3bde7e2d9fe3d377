namespace Vestrel.Core;

/// <summary>The object that a sound is bound to (null: the player's own emitter) and the extra settings of one call.</summary>
public sealed record SoundOptions(SceneObject? SceneObject, Dictionary<string, Value>? Data)
{
    /// <summary>Starts the triggered event this many seconds in.</summary>
    public const string ResumeInSecondsKey = "ResumeInSeconds";

    /// <summary>The fade time of a pause, a resume or a stop.</summary>
    public const string ActionTransitionDurationSecondsKey = "ActionTransitionDurationSeconds";
}
