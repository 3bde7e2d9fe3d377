namespace Vestrel.Engine;

/// <summary>The game's randomness: one source, so that a seed repeats a whole run.</summary>
public static class Chance
{
    private static readonly Lock Gate = new();
    private static Random _source = Unseeded();

    static Chance() => StaticState.OnReset(() => _source = Unseeded());

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Draw(static source => source.NextSingle());

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>
    /// From <paramref name="min"/> up to, but not including, <paramref name="max"/>; the minimum when the range is empty.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Draw(source => source.Next(min, max));

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A source of its own, for something that draws often and must not disturb the others.</summary>
    public static Random Fork() => new(Draw(static source => source.Next()));

    /// <summary>An id that is unique also between runs with the same seed.</summary>
#pragma warning disable RS0030 // This is the one door to unseeded randomness.
    public static Guid NewGuid() => Guid.NewGuid();

    private static Random Unseeded() => new();
#pragma warning restore RS0030

    private static T Draw<T>(Func<Random, T> draw)
    {
        lock (Gate)
        {
            return draw(_source);
        }
    }
}
