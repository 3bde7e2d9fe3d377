using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Closet;

/// <summary>The scene in which the player dresses their own avatar, picks its background and names it.</summary>
public sealed class ProfileClosetController(
    ClosetSources sources,
    VyrnBehaviourContainer uiContainer,
    VyrnBehaviourContainer gameSystemsContainer,
    ClosetScreen screen,
    PlayerNameController playerNameController,
    AddressedImage background) : EventScheduler
{
    private const string PlaceholderName = "Lana";
    private const string Background = CharacterLookConstants.BackgroundSubcategory;

    private UIController UI => uiContainer.Require<UIController>();

    private ClosetState State => sources.State;

    private PlayerState Player => sources.Player;

    // What the closet showed once it had opened: the saved look with the closet's own defaults filled in, its background and the
    // name in the field. Compared with the save itself, a player who has never saved would always seem to have changed something.
    private (CharacterLook Look, int BackgroundId, string Name)? _opened;

    private bool HasUnsavedChanges => _opened is { } opened
        && (playerNameController.SelectedName != opened.Name
            || State.BackgroundId != opened.BackgroundId
            || !new CharacterLookComparer().Equals(State.Look, opened.Look));

    public void OnSaveLookClicked()
    {
        if (FindBackground(State.BackgroundId) is not { } chosen
            || sources.CostOf(chosen) is null
            || Player.PlayerInventory.HasItem(State.Look.Skeleton, Background, chosen.ProfileId))
        {
            UI.AskToSaveLook(() => SaveData(anyPremiumItems: false).Forget());
            return;
        }

        UI.ShowBuyPremiumItemsView().OnCreated += view =>
        {
            ShowGemsInPlaceOfName(true);
            var items = new Dictionary<string, ClosetItemProfile> { [Background] = chosen };
            view.Init(items, sources.Parameters, () => SaveData(anyPremiumItems: true).Forget());
        };
    }

    protected override void OnStart()
    {
        // The transition uncovers the closet only once its figure stands in the mirror.
        EventQueue.CallEventSync(new BlockSceneTransitionEvent(this));
        ScheduleWhen(() => EventQueue.CallEventSync(new UnblockSceneTransitionEvent(this)), () => screen.Controller.IsFigureDrawn);
        playerNameController.Init(Player.PlayerName.Length > 0 ? Player.PlayerName : PlaceholderName);
        Subscribe<ClosetBackgroundChanged>(changed => background.SetSpriteIfAddressValid(FindBackground(changed.ProfileId)?.Name));
        Subscribe<ClosetCategoryChanged>(
            changed => ShowGemsInPlaceOfName(changed.Category.Name == CharacterLookConstants.BackgroundCategory));
        ScheduleWhen(OpenCloset, () => screen.Controller.IsStarted);
        CallEvent(new ProfileClosetOpenedEvent(this));
        TakeOverHomeButton();
    }

    private void OpenCloset()
    {
        screen.Controller.Init(screen.CharacterProvider, initialEquipData: default);
        _opened = (State.Look.Clone(), State.BackgroundId, playerNameController.SelectedName);
    }

    protected override void OnDestroy()
    {
        EventQueue.CallEventSync(new UnblockSceneTransitionEvent(this));
        EventQueue.CallEvent(new RemoveHomeButtonActionEvent(this));
        base.OnDestroy();
    }

    private ClosetBackgroundProfile? FindBackground(int id) => sources.Profiles.GetProfile<ClosetBackgroundProfile>(id);

    private void ShowGemsInPlaceOfName(bool showGems)
    {
        playerNameController.SceneObject.SetActive(!showGems);
        CallEvent(showGems
            ? new ShowCurrencyEvent(this, InstanceId, CurrencyType.Gems)
            : new HideCurrencyEvent(this, InstanceId, CurrencyType.Gems));
    }

    private void TakeOverHomeButton() => CallEvent(new SwitchHomeButtonActionEvent(this, OnHomeClicked));

    private void OnHomeClicked()
    {
        if (!HasUnsavedChanges)
        {
            OpenMainMenu();
            return;
        }

        UI.ShowTwoButtonGenericPopup(
            "Leaving Closet",
            "You have unsaved changes! Do you want to discard them or continue editing?",
            "Edit",
            TakeOverHomeButton,
            "Discard",
            () => OpenMainMenu(),
            GenericPopupExitAction.Confirm,
            exitOnTap: true,
            secondButtonAddress: ClosetPopups.LesserButton,
            allowDuplicates: false).WithDecides(confirm: false, cancel: true);
    }

    private void OpenMainMenu(Action? onComplete = null) =>
        gameSystemsContainer.Require<SceneLoader>().OpenMainMenuScene(TransitionAnimation.MainTransition, onComplete);

    private async Task SaveData(bool anyPremiumItems)
    {
        var (look, name) = (State.Look, playerNameController.SelectedName);
        var (isRandomized, newName) = (look.IsRandomized, name != Player.PlayerName ? name : null);
        CharacterLookManager.RemoveDefaultColorsFromLook(look, sources.ColorMapping);

        // The next opening puts the chosen background into the look; without it here, the look would seem to have unsaved changes.
        look.SetItem(Background, State.BackgroundId);
        (Player.AvatarLook, Player.BackgroundId, Player.PlayerName) = (look.Clone(), State.BackgroundId, name);
        Player.PlayerInventory.AddBackground(State.BackgroundId);

        try
        {
            await screen.CharacterProvider.SavePlayerLookTexture();
        }
        finally
        {
            if (!IsGone)
            {
                screen.Completion.PlayAnimation(Leave, "Perfect Choice!");
            }

            // Saving the game now also keeps the gems that a background has cost, which the player state already holds.
            CallEvent(new HideCurrencyEvent(this, InstanceId, CurrencyType.Gems));
            CallEvent(new CharacterLookSavedEvent(
                this, CharacterCustomizationType.AvatarShowcase, newName, look.ToJsonString(), isRandomized, null, null, anyPremiumItems));
        }
    }

    private void Leave()
    {
        screen.Controller.Finish();
        OpenMainMenu(() => EventQueue.CallEvent(new ProfileLookSavedEvent(this)));
    }
}
