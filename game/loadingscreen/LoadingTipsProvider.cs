/*
 * Hands out the loading tips in a new random order on each request, and the pause between them.
 */
namespace Vestrel.Folivar.LoadingScreen;

public sealed class LoadingTipsProvider(params IReadOnlyList<string> loadingTips)
{
    public float TimeBetweenTipsInSeconds { private get; init; } = 3;

    public float GetTimeBetweenTipsInSeconds() => TimeBetweenTipsInSeconds;

    public Queue<string> GetShuffledTips()
    {
        // Shuffles a copy, so the provider's own list keeps its order.
        List<string> tips = [.. loadingTips];
        tips.ShuffleList();
        return new Queue<string>(tips);
    }
}
