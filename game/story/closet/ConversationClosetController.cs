/*
 * Leads a closet visit from dressing to saving. ShowCloset stores the callbacks and sets the
 * screen up for a new avatar or for a look. SaveLookClicked asks for a confirmation or a purchase,
 * and either one leads to SaveLook, which stores and announces the look and starts the animation
 * that ends in OnCompleted. ShowCloset has to come first, because the later steps use the
 * character, domain and mode that it keeps.
 */
namespace Vestrel.Folivar.Story;

/// <summary>One visit to the closet inside a story, from its opening to the end of the completion animation.</summary>
public sealed class ConversationClosetController(
    ClosetSources sources,
    StoryLookSaver saver,
    VyrnBehaviourContainer uiContainer,
    ClosetScreen screen,
    PlayerNameController playerNameController,
    MoveToOtherLayerController moveToOtherLayerController) : EventScheduler
{
    private const string AvatarClosetText = "Create";
    private const string LookClosetText = "Save Look";

    private static readonly InitialEquipData InitialEquipData =
        new(UnequipUnavailableItems: true, [CharacterLookConstants.HairSubcategory, CharacterLookConstants.OutfitSubcategory]);

    private int _characterId;
    private CharacterLookDomain _domain;
    private bool _chooseAvatar;
    /// <summary>
    /// Runs after the completion animation, while _onSaveClicked runs as soon as the look has been
    /// saved.
    /// </summary>
    private Action? _finishCallback;
    private Action? _onSaveClicked;

    public bool IsStarted => screen.Controller.IsStarted;

    /// <summary>Whether the figure stands in the mirror, so that the closet may be uncovered.</summary>
    public bool IsFigureDrawn => screen.Controller.IsFigureDrawn;

    public void ShowCloset(int characterId, CharacterLookDomain domain, bool chooseAvatar, Action? finishCallback, Action? onSaveCallback)
    {
        (_characterId, _domain, _chooseAvatar) = (characterId, domain, chooseAvatar);
        (_finishCallback, _onSaveClicked) = (finishCallback, onSaveCallback);
        screen.Controller.Init(screen.CharacterProvider, InitialEquipData);

        screen.RandomizeButton.SetActive(chooseAvatar);
        screen.SaveButton.Label.SetText(chooseAvatar ? AvatarClosetText : LookClosetText);
        playerNameController.SceneObject.SetActive(chooseAvatar);
        // A new avatar gets the name field and the move to another layer, which HideCloset undoes;
        // a plain look gets the gem counter instead.
        if (chooseAvatar)
        {
            playerNameController.Init(saver.PlayerName);
            moveToOtherLayerController.MoveToOtherLayer();
        }
        else
        {
            CallEvent(new ShowCurrencyEvent(this, InstanceId, CurrencyType.Gems));
        }
    }

    /// <summary>Shows the name that the player has just given, asked for over this closet.</summary>
    public void ShowChosenName() => playerNameController.Init(saver.PlayerName);

    public void SaveLookClicked()
    {
        var ui = uiContainer.Require<UIController>();
        // Owned items are left out, because only what must still be bought calls for the purchase
        // view.
        var unpaid = ClosetPremiumItemsHandler.GetItemsWithPrice(sources, shouldCountAlreadyOwnedItems: false);
        if (unpaid.Count == 0)
        {
            ui.AskToSaveLook(() => SaveLook(anyPremiumItems: false));
        }
        else
        {
            // The view is filled through OnCreated, since it need not exist yet when the call
            // returns. Saving waits for the view's own callback.
            ui.ShowBuyPremiumItemsView().OnCreated += view => view.Init(unpaid, sources.Parameters, () => SaveLook(anyPremiumItems: true));
        }
    }

    /// <summary>Takes back what the closet has put into the HUD, also when it is left without a save.</summary>
    public void HideCloset()
    {
        moveToOtherLayerController.MoveToOriginalParent();
        CallEvent(new HideAllCurrenciesEvent(this, InstanceId));
    }

    private void SaveLook(bool anyPremiumItems)
    {
        var state = sources.State;
        // Owned items count this time, as the saver gets the price of the whole outfit and not
        // what was paid now. An owned item at 30 and a new one at 20 give 50, and an item without
        // a cost adds 0.
        var priced = ClosetPremiumItemsHandler.GetItemsWithPrice(sources, shouldCountAlreadyOwnedItems: true);
        var cost = priced.Values.Sum(item => sources.CostOf(item)?.Amount ?? 0);
        saver.SaveLook(this, _characterId, _domain, state.Look, state.GetFilteredSelectedIds(), cost);
        // An unchanged name is not saved again. A new one must be stored before Announce, which is
        // given saver.PlayerName.
        if (_chooseAvatar && playerNameController.SelectedName != saver.PlayerName)
        {
            saver.SaveName(this, playerNameController.SelectedName, setNoteAtOnce: true);
        }

        CallEvent(new HideAllCurrenciesEvent(this, InstanceId));
        // The name goes along only when an avatar was created; for a plain look it is null.
        saver.Announce(this, _characterId, state.Look, state.StoryPlacement, _chooseAvatar ? saver.PlayerName : null, anyPremiumItems);
        _onSaveClicked?.Invoke();
        screen.Completion.PlayAnimation(OnCompleted, StoryLookSaver.CompletionText);
    }

    private void OnCompleted()
    {
        // The closet finishes before the callback lets the story go on.
        screen.Controller.Finish();
        _finishCallback?.Invoke();
        // Cleared so that a second completion cannot continue the episode again.
        _finishCallback = null;
        CallEvent(new PlayerLookSavedEvent(this));
    }
}
