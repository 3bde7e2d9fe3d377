using Vestrel.Tutorials;

namespace Vestrel.Folivar.Achievements;

/// <summary>Announces completed tiers, once the tutorial has told the player what achievements are.</summary>
public sealed class AchievementNotificationHandler(IEventScheduler eventScheduler, TutorialState tutorialState, int? tutorialId)
{
    public const string TutorialName = "Achievements";

    public void Init() => eventScheduler.Subscribe<AchievementTierCompletedEvent>(Notify);

    private void Notify(AchievementTierCompletedEvent completed)
    {
        if (tutorialId is { } id && tutorialState.IsTutorialCompleted(id))
        {
            Assets.Instantiate<AchievementNotificationView>(
                nameof(AchievementNotificationView), view => view.InitAndShow(completed.AchievementProfile, completed.HighestTierIndexUnlocked));
        }
    }
}
