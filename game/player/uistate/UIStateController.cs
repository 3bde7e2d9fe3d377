/*
 * Stands between the screens and their remembered flags, and also watches for the moment a player
 * earns a title. The flag setters write the file when a value really changes, while the card set
 * methods write at every call. Writes are not awaited by the callers, and a failed one is repeated
 * by a timer. LoadUIState should finish before flags are changed, because a write made earlier
 * would put the defaults over the stored file.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.MainMenu;
using Vestrel.Loading;

namespace Vestrel.Folivar.PlayerData;

/// <summary>Owns the <see cref="UIState"/>, and writes its file at every change. It also holds the main menu's queue of tabs.</summary>
public sealed class UIStateController(
    VyrnBehaviourContainer container,
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    IStorageProvider storageProvider,
    EventScheduler scheduler) : RegistrableVyrnBehaviour(container)
{
    public const string UIStateKey = "UIState";

    // After a write that failed, on a full disk say, the file is written again this much later, until a write gets through.
    private const float RetrySeconds = 10;

    /// <summary>
    /// Lives in memory alone: it is not part of what is written, so it starts empty with each
    /// controller.
    /// </summary>
    private readonly MainMenuTabQueue _mainMenuTabQueue = new();
    private UIState _uiState = new();
    private IEventSubscription? _emojiCountUpdatedSubscription;
    /// <summary>
    /// The pending repeat of a failed write, or null when none is waiting.
    /// </summary>
    private Routine? _retry;

    public bool DidShowRandomizePopup
    {
        get => _uiState.DidShowRandomizePopup;
        // This works through the order of evaluation, and the other flags do the same. C#
        // evaluates arguments from left to right, so the getter reads the old value before the
        // second argument stores the new one. Setting true over false passes false and true, and
        // the file is written; setting true over true writes nothing. Swapping the arguments would
        // make both equal and stop the saving.
        set => SaveIfChanged(DidShowRandomizePopup, _uiState.DidShowRandomizePopup = value);
    }

    public bool WasDailyQuestViewShown
    {
        get => _uiState.WasDailyQuestViewShown;
        set => SaveIfChanged(WasDailyQuestViewShown, _uiState.WasDailyQuestViewShown = value);
    }

    public bool WasUserProgressLevelInfoViewShown
    {
        get => _uiState.DidOpenUserProgressLevelInfoView;
        set => SaveIfChanged(WasUserProgressLevelInfoViewShown, _uiState.DidOpenUserProgressLevelInfoView = value);
    }

    public bool ShouldShowUserProgressLevelTutorial
    {
        get => _uiState.ShouldShowUserProgressLevelTutorial;
        set => SaveIfChanged(ShouldShowUserProgressLevelTutorial, _uiState.ShouldShowUserProgressLevelTutorial = value);
    }

    /// <summary>The player has opened the closet from their profile.</summary>
    public bool WasAvatarShowcaseShown
    {
        get => _uiState.DidOpenProfileCloset;
        set => SaveIfChanged(WasAvatarShowcaseShown, _uiState.DidOpenProfileCloset = value);
    }

    public bool ShouldShowProfileViewNotificator
    {
        get => _uiState.ShouldShowProfileViewNotificator;
        set => SaveIfChanged(ShouldShowProfileViewNotificator, _uiState.ShouldShowProfileViewNotificator = value);
    }

    /// <summary>
    /// While the UI parameters are missing the threshold is null, the comparison is false, and no
    /// title counts as earned.
    /// </summary>
    private bool HasEarnedTitle =>
        narrativeStateAccessor.NarrativeState.TotalEmojiSelections
        >= profilesDataAccessor.ParametersContainer.GetParameters<UIParameters>()?.ProfileViewNotificatorEmojiThreshold;

    public bool WasCardSetSeen(int cardSetProfileId) => _uiState.SeenCardSets.Contains(cardSetProfileId);

    public void MarkCardSetAsSeen(int cardSetProfileId)
    {
        _uiState.SeenCardSets.Add(cardSetProfileId);
        SaveUIState();
    }

    public bool CardSetHasNewCards(int cardSetProfileId) => _uiState.CardSetsWithNewCards.Contains(cardSetProfileId);

    public void MarkCardSetAsChecked(int cardSetProfileId)
    {
        _uiState.CardSetsWithNewCards.Remove(cardSetProfileId);
        SaveUIState();
    }

    public void MarkCardSetAsHavingNewCards(CardCollectedEvent cardCollectedEvent)
    {
        _uiState.CardSetsWithNewCards.Add(cardCollectedEvent.CardSetId);
        SaveUIState();
    }

    public void EnqueueMainMenuTabView(MainMenuTabViewType type, int priority = 0) => _mainMenuTabQueue.Enqueue(type, priority);

    public bool TryDequeueMainMenuTabView(out MainMenuTabViewType type) => _mainMenuTabQueue.TryDequeue(out type);

    public void RemoveTabsFromQueue(MainMenuTabViewType type) => _mainMenuTabQueue.RemoveTabsFromQueue(type);

    public void SaveUIState() => Write().Forget();

    /// <summary>A file that cannot be used gives the defaults: a few forgotten dots must not keep the game from starting.</summary>
    public async Task LoadUIState()
    {
        try
        {
            // No text, or an empty one, leaves the present state as it is.
            if (await storageProvider.Storage().Load(UIStateKey) is { Length: > 0 } text)
            {
                _uiState.Decode(storageProvider.CreateDecoder(text));
            }
        }
        catch (Exception exception)
        {
            Log.Error($"The file \"{UIStateKey}\" cannot be used, so it starts afresh: {exception.Message}");
            // Decoding may have failed halfway, so the partly filled state is thrown away as a
            // whole.
            _uiState = new UIState();
        }
    }

    public void ResetUIState()
    {
        _uiState = new UIState();
        storageProvider.Storage().Delete(UIStateKey).Forget();
    }

    protected override void OnWake()
    {
        base.OnWake();
        scheduler.Subscribe<CardCollectedEvent>(MarkCardSetAsHavingNewCards);
        scheduler.Subscribe<GameLoadedEvent>(WatchForTitle);
    }

    private void WatchForTitle(GameLoadedEvent loaded)
    {
        // A player who already has a title when the game loads is not watched, so the news is kept
        // for those who cross the threshold during play.
        if (!HasEarnedTitle)
        {
            _emojiCountUpdatedSubscription = scheduler.Subscribe<EmojiCountUpdatedEvent>(OnEmojiCountUpdated);
        }
    }

    private void OnEmojiCountUpdated(EmojiCountUpdatedEvent updated)
    {
        if (HasEarnedTitle)
        {
            _uiState.ShouldShowProfileViewNotificator = true;
            // Once the title is earned the watch ends, so later emojis do not announce it again.
            scheduler.Unsubscribe(_emojiCountUpdatedSubscription);
            scheduler.CallEvent(new PlayerTitleUnlockedEvent(this));
        }
    }

    private async Task Write()
    {
        // The state is turned into text before the wait begins, so this write holds the values of
        // the moment it was called.
        if (!await storageProvider.Storage().Save(JsonEncoder.ToJsonString(_uiState), isCritical: true, UIStateKey))
        {
            // Only one repeat waits at a time. If writes fail at 0 and at 3 seconds, a single
            // repeat follows the first by 10 seconds, and it carries both changes because it
            // encodes the state anew.
            _retry ??= scheduler.ScheduleIn(
                () =>
                {
                    // Cleared before saving; otherwise another failure would find it still set and
                    // schedule nothing more.
                    _retry = null;
                    SaveUIState();
                },
                RetrySeconds);
        }
    }

    private void SaveIfChanged(bool before, bool after)
    {
        if (before != after)
        {
            SaveUIState();
        }
    }
}
