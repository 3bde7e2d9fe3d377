/*
 * Checks the session every few seconds and keeps at most one reconnect popup up while it is
 * closed. ScheduleReconnectPopup starts it all: the check asks for the popup, OnPopupCreated fills
 * it once it has loaded, and its button calls Reconnect. An activated session takes the popup away
 * again. _popupActive is true from the request on, while the view field is set only on arrival,
 * and the two are cleared together.
 */
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>Blocks the game with a popup while there is no connection, and lets the player try again.</summary>
public sealed class ConnectionStatusPopupResponder(ConnectionDataAccessor connectionDataAccessor, IZoltStarter zoltStarter) : EventScheduler
{
    private const float CheckSeconds = 5;

    private bool _popupActive;
    private bool _updateVersionPopupActive;
    private ConnectionStatusPopupView? _connectionStatusPopupView;

    public required string Title { get; init; }

    public required string Message { get; init; }

    public required string ConfirmButtonText { get; init; }

    public Color PopupBackgroundColor { get; init; } = new(0.25f, 0.2f, 0.3f, 0.85f);

    private bool IsClosed => connectionDataAccessor.ConnectionData.CurrentSessionStatus == SessionStatus.Closed;

    public void ScheduleReconnectPopup()
    {
        Subscribe<SessionActivated>(_ => ReleaseConnectionStatusPopup());
        Subscribe<GameMustUpdate>(OnUpdateVersionPopup);
        // The first check comes after 5 seconds, which leaves the client time to connect, and the
        // checks end for good once an update is demanded. A session that closes 12 seconds in is
        // noticed at about 15.
        ScheduleRepeatableUntil(CheckConnectionStatus, CheckSeconds, () => _updateVersionPopupActive, delay: CheckSeconds);
    }

    private static void Release(ConnectionStatusPopupView popup)
    {
        popup.SceneObject.SetActive(false);
        Assets.Release(popup.SceneObject);
    }

    private void OnUpdateVersionPopup(GameMustUpdate mustUpdate)
    {
        _updateVersionPopupActive = true;
        ReleaseConnectionStatusPopup();
    }

    // A pause closes the session on purpose, and the resume opens another.
    private void CheckConnectionStatus()
    {
        if (IsClosed && !Runtime.IsPaused)
        {
            ShowReconnectPopup();
        }
    }

    private void ShowReconnectPopup()
    {
        if (_popupActive)
        {
            // The popup was already requested and the session is still closed, so the loading sign
            // goes and the player can press the button again.
            _connectionStatusPopupView?.HideLoading();
            return;
        }

        _popupActive = true;
        Assets.Instantiate<ConnectionStatusPopupView>(PopupAddresses.ConnectionStatus, OnPopupCreated);
    }

    private void OnPopupCreated(ConnectionStatusPopupView popup)
    {
        // Loading takes time. The session may have come back meanwhile, or a second request may
        // have delivered its popup first; either way this one is surplus.
        if (!_popupActive || _connectionStatusPopupView is not null)
        {
            Release(popup);
            return;
        }

        _connectionStatusPopupView = popup;
        popup.Init(
            Title, Message, ConfirmButtonText, Reconnect, GenericPopupExitAction.Confirm,
            exitOnTap: false, disableBackgroundTap: true, backgroundColor: PopupBackgroundColor);
        popup.Open();
        CallEvent(new ViewShownEvent(this, "InternetConnection"));
        UIUtilities.ScaleToReferenceResolution(popup.SceneObject);
        popup.OnDestroyed += ReleaseConnectionStatusPopup;
    }

    private void Reconnect()
    {
        // The click that brought the window to the front may have restarted the client already.
        if (IsClosed)
        {
            zoltStarter.StartZolt();
        }

        _connectionStatusPopupView?.ShowLoading();
    }

    private void ReleaseConnectionStatusPopup()
    {
        // Unsubscribing first keeps the release below from calling this method again.
        _connectionStatusPopupView?.OnDestroyed -= ReleaseConnectionStatusPopup;
        // This also runs from the popup's own OnDestroyed, when there is nothing left to release.
        if (_connectionStatusPopupView is { SceneObject.IsDoomed: false } popup && popup.IsAlive())
        {
            Release(popup);
        }

        (_connectionStatusPopupView, _popupActive) = (null, false);
    }
}
