namespace Vestrel.Engine;

/// <summary>Lets a process boot more than once: every class with mutable statics says here how to forget them.</summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Call this from a static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
