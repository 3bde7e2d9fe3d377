namespace Vestrel.Folivar.Notifications;

public interface IEpisodeNotifier
{
    /// <summary>Signs the player up to be told when an episode comes out.</summary>
    /// <param name="isComingSoon">The whole story is still to come, not just its next episode.</param>
    void NotifyMe(int storyId, int episodeId, string placement, bool isComingSoon);

    /// <summary>Whether the player will be told when the episode comes out: they asked, and the switches let it through.</summary>
    bool IsNotifying(int episodeId);
}

public static class EpisodeNotifierExtensions
{
    /// <summary>What a button that asks to be told says: the question until the player has asked, then that they will be.</summary>
    public static string NotifyMeLabel(this IEpisodeNotifier notifier, int episodeId, string question = "Notify me") =>
        notifier.IsNotifying(episodeId) ? "Updates On" : question;
}
