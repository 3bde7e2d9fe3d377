namespace Vestrel.Folivar.Notifications;

public interface IEpisodeNotifier
{
    /// <summary>Signs the player up to be told when an episode comes out.</summary>
    /// <param name="isComingSoon">The whole story is still to come, not just its next episode.</param>
    void NotifyMe(int storyId, int episodeId, string placement, bool isComingSoon);
}
