/*
 * Carries out the commands of the main debug tab on the running game. Most of the Clicked methods
 * pass through WithNumber, which reads the shared input field and does nothing when it holds no
 * whole number. Speed changes all end in SetSpeed, which sets the time scale, then the label, then
 * sends the event that DebugTimeSpeedView listens for. The toggles write to DebugSettings, and
 * OnStart reads them back from there.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.OutsideServices;
using Vestrel.Folivar.Privacy;
using Vestrel.Folivar.Quests;
using Vestrel.Folivar.Saving;
using Vestrel.ThirdParty;

namespace Vestrel.Folivar.Debugging;

/// <summary>Sets what the player owns, the game's speed and the testers' switches. Most buttons take the number in the one input field.</summary>
internal sealed class MainDebugTab(
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer resourcesContainer,
    DidomiController didomiController,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    MainDebugTab.Parts parts) : MenuTab
{
    private const float SpeedMultiplier = 2;
    private const float SpeedIncrement = 1;
    private const int PackId = 1;

    /// <summary>
    /// The controllers are looked up at each use, so they need not exist yet when the tab is built.
    /// </summary>
    private ResourceController Resources => resourcesContainer.Require<ResourceController>();

    private QuestController Quests => gameSystemsContainer.Require<QuestController>();

    private CardCollectionHandler Cards => gameSystemsContainer.Require<CardCollectionController>().Handler;

    private SaveController Saves => gameSystemsContainer.Require<SaveController>();

    /// <summary>
    /// Uses as few decimals as the number needs, up to two: 2 gives "2", 1.5 gives "1.5" because 15
    /// is whole, and 0.25 gives "0.25".
    /// </summary>
    public static string FormatNumber(float number) =>
        number.ToString(float.IsInteger(number) ? "F0" : float.IsInteger(number * 10) ? "F1" : "F2", CultureInfo.InvariantCulture);

    public void SetKeysClicked() => SetCurrency(CurrencyType.Keys);

    public void SetGemsClicked() => SetCurrency(CurrencyType.Gems);

    public void SetCoinsClicked() => SetCurrency(CurrencyType.Coins);

    public void SetExperienceClicked() => SetResource(ResourceTypes.ExperiencePoints);

    public void SetPointsClicked() => SetResource(ResourceTypes.ChallengePoints);

    public void SetStarsClicked() => WithNumber(cardCollectionStateAccessor.CardCollectionState.SetStarsCount);

    public void ZOLTClicked() =>
        uiContainer.Require<UIController>().ShowMenu<ZoltView>(nameof(ZoltView), MenuDisplayOptions.CreateOverlay(allowDuplicates: true));

    public void CauseCrashClicked() => CrashReporter.CauseCrash();

    /// <summary>
    /// With no messaging controller or no token, the clipboard is set to empty text.
    /// </summary>
    public void CopyFCMTokenToClipboard() => Shell.Clipboard =
        gameSystemsContainer.Require<ThirdPartyController>().SceneObject.GetInChildren<FirebaseMessagingController>()?.FCMToken ?? "";

    public void SaveToggleValueChanged(bool isOn)
    {
        // The controller's flag acts at once, while the setting is what OnStart shows in the
        // toggle.
        Saves.SavingEnabled = isOn;
        DebugSettings.SetSaveEnabled(isOn);
    }

    public void InterstitialsToggleValueChanged(bool isOn) => DebugSettings.SetInterstitialsEnabled(isOn);

    public void ResetSaveClicked() => uiContainer.Require<UIController>().ShowTwoButtonGenericPopup(
        "Reset Save", "Are you sure you want to reset the save?", "Yes", ResetSave, "No",
        onCancel: null, GenericPopupExitAction.Cancel, exitOnTap: true, secondButtonAddress: "btn_red");

    /// <summary>
    /// Steps are doublings up to 1 and whole units above it: 0.25, 0.5, 1, 2, 3. A scale of 0 stays
    /// 0, since doubling does not move it.
    /// </summary>
    public void AddSpeed() => AdjustSpeed(scale => scale > 1 ? scale + SpeedIncrement : scale * SpeedMultiplier);

    /// <summary>
    /// Walks the same ladder down: 3, 2, 1, 0.5, 0.25. At exactly 1 it halves, as subtracting would
    /// stop time.
    /// </summary>
    public void SubtractSpeed() => AdjustSpeed(scale => scale > 1 ? scale - SpeedIncrement : scale / SpeedMultiplier);

    public void ResetSpeed() => SetSpeed(1);

    public void SetCustomSpeed()
    {
        // Time cannot run backwards.
        if (parts.Input.ParseInputFloat() is >= 0 and var speed)
        {
            SetSpeed(speed);
        }
    }

    public void CompleteDailyQuests()
    {
        // Quests are forced on before InitHandler runs, and the handler is read only after that
        // call.
        DebugSettings.SetForceQuestsEnabled(true);
        Quests.InitHandler();
        Quests.QuestHandler.CompleteAllQuests();
    }

    public void ResetDailyQuests() => Quests.QuestHandler.ResetAllQuests();

    public void AddPermanentClicked() => AddCardCollectionPack(isSeasonal: false);

    public void AddSeasonalClicked()
    {
        // Checked again here because OnStart sets the button once, and the event may have ended
        // since.
        if (Cards.IsAnySeasonalEventActive())
        {
            AddCardCollectionPack(isSeasonal: true);
        }
    }

    public void CompleteCardSetClicked() => WithNumber(CompleteCardSet);

    protected override void OnStart()
    {
        base.OnStart();
        parts.SaveToggle.SetSilently(DebugSettings.IsSaveEnabled());
        parts.InterstitialToggle.SetSilently(DebugSettings.AreInterstitialsEnabled());
        SetGameSpeedText(FrameTime.Scale);
        parts.SeasonalPacksButton.Interactable = Cards.IsAnySeasonalEventActive();
    }

    private void WithNumber(Action<int> use)
    {
        // Empty or unreadable input gives null, and the action is then skipped without a message.
        if (parts.Input.ParseInputInt() is { } number)
        {
            use(number);
        }
    }

    private void SetCurrency(CurrencyType currency) => WithNumber(amount => Resources.CurrenciesHandler.SetCurrency(currency, amount));

    private void SetResource(string type) =>
        WithNumber(amount => Resources.ResourceTransactionHandler.SetResource(new ResourceItem(type, value: null, amount)));

    private void ResetSave()
    {
        // Runs only after "Yes" in the popup. Consent is reset along with the save, and the panel
        // comes last, once both resets have been called.
        didomiController.ResetConsent();
        Saves.ResetSave();
        SaveGameHelper.ResetSave();
        parts.SavegameResetPanel.SetActive(true);
    }

    private void AdjustSpeed(Func<float, float> adjust)
    {
        var speed = adjust(FrameTime.Scale);
        // Snaps a near miss to exactly 1. Otherwise 1.0000001 would count as above 1, and the next
        // step down would land near 0 instead of on 0.5.
        SetSpeed(DebugTimeSpeedView.IsNormalSpeed(speed) ? 1 : speed);
    }

    private void SetSpeed(float speed)
    {
        // The scale must be set before the event goes out, because DebugTimeSpeedView reads
        // FrameTime.Scale and not the event.
        FrameTime.Scale = speed;
        SetGameSpeedText(speed);
    }

    private void SetGameSpeedText(float speed)
    {
        parts.GameSpeedText.Text = FormatNumber(speed) + "x";
        CallEvent(new GameSpeedUpdateEvent(this));
    }

    private void AddCardCollectionPack(bool isSeasonal) => WithNumber(count =>
    {
        // One pack item is built and added count times; zero or a negative number adds none.
        var pack = CardCollectionHandler.CreateCardPackResourceItem(PackId, isSeasonal);
        for (var added = 0; added < count; added++)
        {
            Cards.AddCardPackResourceItemToCollection(pack);
        }
    });

    private void CompleteCardSet(int setId)
    {
        // A number that matches no card set leaves the collection as it is.
        if (profilesDataAccessor.ProfilesContainer.GetProfile<CardSetProfile>(setId) is not { } set)
        {
            return;
        }

        var state = cardCollectionStateAccessor.CardCollectionState;
        // Adds just the missing cards: a set of 1, 2 and 3 with 2 collected gets 1 and 3. A set
        // with no state yet counts as wholly uncollected. ToList settles the choice before the
        // first card is added.
        foreach (var cardId in set.CardIds.Except(state.StateOf(set)?.CollectedCardIds ?? []).ToList())
        {
            state.Group(set.IsSeasonal).AddCardToSet(setId, cardId);
        }
    }

    public sealed record Parts(
        InputFieldController Input,
        Toggle SaveToggle,
        Toggle InterstitialToggle,
        SceneObject SavegameResetPanel,
        Label GameSpeedText,
        Button SeasonalPacksButton);
}
