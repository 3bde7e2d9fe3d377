/*
 * Waits for GameMustUpdate and then loads one blocking popup whose button opens the store. Nothing
 * is listened for until SubscribeForVersionUpdate is called, which ZoltTask does after starting
 * the client.
 */
using Vestrel.Folivar.Support;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>When the server refuses this version, covers the game for good with a popup that leads to the store.</summary>
public sealed class UpdateVersionPopupResponder(string storeAddress) : EventScheduler
{
    private bool _popupActive;

    public required string Title { get; init; }

    public required string Message { get; init; }

    public required string ButtonText { get; init; }

    public void SubscribeForVersionUpdate() => Subscribe<GameMustUpdate>(ShowUpdateVersionPopup);

    private void ShowUpdateVersionPopup(GameMustUpdate mustUpdate)
    {
        // The flag is never set back, so a second refusal does not stack another popup.
        if (!_popupActive)
        {
            _popupActive = true;
            Assets.Instantiate<GenericPopupBlockerView>(PopupAddresses.Blocker, OnPopupCreated);
        }
    }

    private void OnPopupCreated(GenericPopupBlockerView popup)
    {
        popup.SceneObject.KeepAcrossScenes = true;
        // With no exit action and no dismissing tap the popup stays, also after its button has
        // opened the store.
        popup.Init(Title, Message, ButtonText, OpenStore, GenericPopupExitAction.NoAction, exitOnTap: false, disableBackgroundTap: true);
        UIUtilities.ScaleToReferenceResolution(popup.SceneObject);
        popup.Open();
        CallEvent(new ViewShownEvent(popup, "UpdateVersion"));
    }

    private void OpenStore() => Browser.Open(storeAddress);
}
