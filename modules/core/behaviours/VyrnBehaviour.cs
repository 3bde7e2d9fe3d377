namespace Vestrel.Core;

/// <summary>The base of the game's own components. Each trigger builds a delayed action as steps that the caller starts.</summary>
public abstract class VyrnBehaviour : Component
{
    public static IEnumerator TriggerWhen(Action? action, Func<bool> condition)
    {
        yield return Wait.Until(condition);
        action?.Invoke();
    }

    public static IEnumerator TriggerNextFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    public static IEnumerator TriggerIn(Action? action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    /// <summary>At a time of <see cref="GameTime"/>. One that has passed runs the action inside the starting call.</summary>
    public static IEnumerator TriggerAt(Action? action, double seconds) => TriggerWhen(action, () => GameTime.Current >= seconds);

    /// <summary>The stop condition is asked before every run, the first included.</summary>
    public static IEnumerator TriggerRepeatableUntil(Action? action, float step, Func<bool>? stopCondition, float delay)
    {
        yield return Wait.Seconds(delay);
        while (stopCondition?.Invoke() != true)
        {
            action?.Invoke();
            yield return Wait.Seconds(step);
        }
    }

    public static void StopAndResetRoutine(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
