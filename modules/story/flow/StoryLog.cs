/*
 * Gives each caller a logger for its own type, all in one shared colour.
 */
namespace Vestrel.Story;

internal static class StoryLog
{
    private static readonly Color TagColor = new(0.92f, 0.29f, 0.59f, 1f);

    public static GameLogger For<T>() => GameLogger.CreateLogger<T>(TagColor);
}
