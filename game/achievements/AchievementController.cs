/*
 * Wires the achievement logic together when it wakes: it gathers the profiles, the saved state and
 * the values that requirements read, builds the handler that completes and collects tiers, and
 * then starts the announcements. Other code reaches the handler through this controller.
 */
using Vestrel.Folivar.Tutorials;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Achievements;

public sealed class AchievementController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer resourcesContainer,
    ProfilesDataAccessor profilesDataAccessor,
    PlayerStateAccessor playerStateAccessor,
    NarrativeStateAccessor narrativeStateAccessor,
    AchievementStateAccessor achievementStateAccessor,
    TutorialStateAccessor tutorialStateAccessor,
    IEventScheduler eventScheduler) : RegistrableVyrnBehaviour(gameSystems)
{
    /// <summary>
    /// Null until OnWake has run, despite its non-nullable type.
    /// </summary>
    public AchievementHandler AchievementHandler { get; private set; } = null!;

    protected override void OnWake()
    {
        var profiles = profilesDataAccessor.ProfilesContainer;
        var dataProvider = new AchievementDataProvider(
            playerStateAccessor.PlayerState,
            narrativeStateAccessor.NarrativeState,
            storyContainer.Require<StoryStatsController>(),
            profilesDataAccessor.ParametersContainer.GetParameters<UIParameters>());
        // Profiles are keyed by id, and ToDictionary throws if two of them share one.
        AchievementHandler = new AchievementHandler(
            profiles.GetAllProfiles<AchievementProfile>().ToDictionary(profile => profile.ProfileId),
            eventScheduler,
            dataProvider,
            achievementStateAccessor.AchievementState,
            resourcesContainer.Require<ResourceController>().PendingRewardHandler);
        AchievementHandler.SubscribeToAchievementActivators();

        // When no such tutorial is found the id is null, and the notification handler then
        // announces nothing.
        var tutorial = TutorialProfile.Find(profiles, AchievementNotificationHandler.TutorialName);
        new AchievementNotificationHandler(eventScheduler, tutorialStateAccessor.TutorialState, tutorial?.ProfileId).Init();
        // Called last, so that whatever the base class does on waking finds AchievementHandler
        // already set.
        base.OnWake();
    }
}

/// <summary>
/// Refers to the controller by the same key under which AchievementTemplates registers its
/// template.
/// </summary>
internal sealed class AchievementsTask() : InstantiationTask("AchievementsTask", weight: 1, nameof(AchievementController), blocking: true);
