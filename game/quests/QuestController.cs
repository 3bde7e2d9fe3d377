/*
 * Creates the quest handlers and decides when they start to work. OnWake builds them around one
 * shared saved state; InitHandler starts tracking and the timer once the game has loaded, provided
 * that enough episodes have been read. For a player below that mark, it is tried again after each
 * conversation until the feature unlocks. Returning from the background initializes the timer
 * again.
 */
using Vestrel.Folivar.FeatureStatus;
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.Quests;

/// <summary>The service of the daily quests and the challenge. They begin once the player has read enough episodes.</summary>
public sealed class QuestController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer resourcesContainer,
    VyrnBehaviourContainer uiContainer,
    PlayerStateAccessor playerStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    ActiveQuestsStateAccessor activeQuestsStateAccessor,
    IEventScheduler eventScheduler) : RegistrableVyrnBehaviour(gameSystems), IFeatureStatusProvider
{
    private const int GiftsTabPriority = 10;

    /// <summary>
    /// Set only if the feature was locked at wake. InitHandler also takes it as the sign that the
    /// unlock happened during this session.
    /// </summary>
    private IEventSubscription? _featureUnlockSubscription;

    /// <summary>
    /// This and the other handlers are null until OnWake has run.
    /// </summary>
    public QuestHandler QuestHandler { get; private set; } = null!;

    public DailyQuestHandler DailyQuestHandler { get; private set; } = null!;

    public QuestChallengeHandler QuestChallengeHandler { get; private set; } = null!;

    public QuestTimerHandler QuestTimerHandler { get; private set; } = null!;

    public string FeatureName => FeatureStatusConstants.QuestsFeatureName;

    /// <summary>There is a reward to collect, or a set of quests that the player has not seen.</summary>
    public bool WantsAttention =>
        IsFeatureEnabled() && (QuestHandler.AreThereCompletedUncollectedQuests() || !UIState.WasDailyQuestViewShown);

    private UIStateController UIState => uiContainer.Require<UIStateController>();

    public bool IsFeatureUnlocked() => IsFeatureEnabled();

    /// <summary>
    /// Computed from the episode count at each call, so the feature turns on as soon as the count
    /// reaches the requirement; an equal count is enough.
    /// </summary>
    public bool IsFeatureEnabled() =>
        playerStateAccessor.PlayerState.TotalEpisodesReadCount >= QuestChallengeHandler.Parameters.EpisodesReadRequirement;

    public void InitHandler()
    {
        if (!IsFeatureEnabled())
        {
            return;
        }

        // Quests that no longer fit the game data are replaced before tracking begins. Those added
        // here are tracked already, and SubscribeToQuest drops the earlier subscription, so the
        // next call does not make them count twice.
        QuestHandler.RevalidateActiveQuests();
        QuestHandler.SubscribeToQuestsTracking();
        QuestTimerHandler.Initialize();
        // Runs once, on the unlock: the Gifts tab is queued, and unsubscribing keeps later
        // conversations from starting all this again.
        if (_featureUnlockSubscription is not null)
        {
            UIState.EnqueueMainMenuTabView(MainMenuTabViewType.Gifts, GiftsTabPriority);
            eventScheduler.Unsubscribe(_featureUnlockSubscription);
            _featureUnlockSubscription = null;
        }
    }

    protected override void OnWake()
    {
        var resources = resourcesContainer.Require<ResourceController>();
        // Comes first, as the lines below use the handlers.
        CreateHandlers(activeQuestsStateAccessor.ActiveQuestsState, resources);
        QuestChallengeHandler.PayMilestonesPassedSince(resources.ChallengePointsHandler.PointsAtStart);
        base.OnWake();
        eventScheduler.Subscribe(new EventSubscription<GameLoadedEvent>(_ => InitHandler(), isOneOff: true));
        // A player who already qualifies needs only the load event above; the others are checked
        // after each conversation.
        if (!IsFeatureEnabled())
        {
            _featureUnlockSubscription = eventScheduler.Subscribe<ConversationFinishedEvent>(_ => InitHandler());
        }
    }

    // The timer counts frame time, which stands still in the background.
    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        // While the feature is locked, InitHandler has not started the timer, so there is nothing
        // to bring up to date.
        if (!paused && IsFeatureEnabled())
        {
            QuestTimerHandler.Initialize();
        }
    }

    private void CreateHandlers(ActiveQuestsState state, ResourceController resources)
    {
        var (profiles, parameters) = (profilesDataAccessor.ProfilesContainer, profilesDataAccessor.ParametersContainer);
        // The order follows the dependencies: the daily handler needs the quest handler, and the
        // timer needs the daily and challenge handlers. The first three share one state object, so
        // each sees the others' changes.
        QuestHandler = new QuestHandler(profiles, eventScheduler, resources.ResourceTransactionHandler, state);
        DailyQuestHandler = new DailyQuestHandler(QuestHandler, profiles, eventScheduler, state, UIState);
        QuestChallengeHandler = new QuestChallengeHandler(
            parameters, state, eventScheduler, resources.ResourceTransactionHandler, resources.PendingRewardHandler);
        QuestTimerHandler = new QuestTimerHandler(DailyQuestHandler, QuestChallengeHandler, eventScheduler);
    }
}

internal sealed class QuestsTask() : InstantiationTask("", weight: 0, nameof(QuestController), blocking: true);
