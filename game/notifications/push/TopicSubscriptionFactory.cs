namespace Vestrel.Folivar.Notifications;

public static class TopicSubscriptionFactory
{
    /// <summary>An episode comes out in each language on a day of its own, so the topic names both.</summary>
    public static string GenerateNextEpisodeTopic(int conversationId) =>
        string.Format(CultureInfo.InvariantCulture, "NotifyMe_{0}_{1}", conversationId, Locales.Selected.Code);
}
