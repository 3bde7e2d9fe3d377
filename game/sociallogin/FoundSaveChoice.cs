using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>
/// The device's save and the server's have both changed since the last copy they had in common, as when two devices of the player's
/// were played apart: the player chooses which to play on, with what each holds before them, and nothing goes until they have.
/// "Existing game" offers "Restore" (the server's copy, confirmed with "Yes": the game is opened again to play it) and "Current Game"
/// (the device's, confirmed with "Yes": it goes up over the other); "No" on a confirmation asks again.
/// <para>
/// One choice at a time, of the newest copy: a server's copy that comes while the player chooses replaces the popup on the screen with
/// one of its own. "Current Game" goes only once the server is asked again and still holds the copy shown; one that moved meanwhile is
/// offered anew, and an answer that the server refuses shows the choice again. "Restore" goes at once, and costs nothing if the copy
/// moved: the game is saved no more, and the next start takes the server's copy as it stands then.
/// </para>
/// <para>
/// The popup tells the copies apart by what differs, and says what Restore keeps and gives up of what was bought on this device, as
/// does Restore's confirmation. Where the server's copy went on beside this one while it was open, another game of the player's is
/// open and saving over it: the popup says so in its own words ("Another game is open") and offers the same choice. What it says of this
/// device follows the game in play while it shows, as the top of the screen does.
/// </para>
/// </summary>
public sealed class FoundSaveChoice(VyrnBehaviourContainer uiControllerContainer, ProfilesDataAccessor profiles) : EventScheduler
{
    private SocialPopupHandler? _popups;
    private int _turn;
    private GenericPopupView? _open;
    private (int Turn, SaveCopiesDiffer Differ)? _offered;

    private SocialPopupHandler Popups => _popups ??= new(uiControllerContainer);

    private bool IsUIReady => uiControllerContainer.Get<UIController>() is { InitializationDone: true };

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<SaveCopiesDiffer>(differ =>
        {
            if (differ.FileName is null)
            {
                ScheduleWhen(() => Offer(differ), () => IsUIReady);
            }
        });
        Subscribe<CurrencyUpdatedEvent>(_ => Retell());
    }

    // Each popup of the choice answers once, and only while it is the latest: a button that is taken twice, or a popup that closes
    // after its button was taken, asks nothing more. A popup that is no longer the latest goes from the screen.
    // The device's copy is the game in play as it stands when the popup shows, which may have gone on since the choice came.
    private void Offer(SaveCopiesDiffer differ)
    {
        var turn = Next();
        _offered = (turn, differ);
        Show(turn, Popups.ShowFoundSaveChoice(
            Found(differ),
            onRestore: () => Answer(turn, () => Confirm(restores: true, differ)),
            onKeepCurrent: () => Answer(turn, () => Confirm(restores: false, differ))));
    }

    private FoundSave Found(SaveCopiesDiffer differ)
    {
        var (device, deviceSavedAt) = DeviceCopy(differ);
        var (onDevice, onServer) = Texts().Describe(device, deviceSavedAt, differ.ServerCopy, differ.ServerSavedAt);
        return new FoundSave(onDevice, onServer, Purchases(differ))
        {
            WasRestoreRefused = differ.WasRestoreRefused,
            IsAnotherGameOpen = differ.IsAnotherGameOpen,
            LastSent = differ.LastSent switch
            {
                CopySide.Server => SocialPopupHandler.SavedWasSentHere,
                CopySide.Device => SocialPopupHandler.DeviceWasSentHere,
                _ => null,
            },
        };
    }

    // The choice on the screen says again what this device holds, once the game in play has earned or spent meanwhile.
    private void Retell()
    {
        if (_offered is { } offered && offered.Turn == _turn && _open is { } view)
        {
            view.Retell(SocialPopupHandler.FoundSaveText(Found(offered.Differ)));
        }
    }

    // What Restore does with the purchases is said again where the player gives their last word on it.
    private void Confirm(bool restores, SaveCopiesDiffer differ)
    {
        var turn = Next();
        Action choose = () => Answer(turn, () => Choose(restores, differ));
        Action back = () => Answer(turn, () => Offer(differ));
        Show(turn, restores
            ? Popups.ShowConfirmLoadRemoteProgressPopup(choose, back, Purchases(differ))
            : Popups.ShowConfirmCurrentLocalProgressPopup(choose, back));
    }

    // Restoring goes at once: the game is saved no more, and the next start takes the server's copy as it is then, however it moved.
    // Keeping the current game goes only over the copy shown; nothing is on the screen while the server is asked, and a newer copy
    // that comes meanwhile is offered as usual.
    private void Choose(bool restores, SaveCopiesDiffer differ)
    {
        if (restores)
        {
            differ.Storage.Choose(restoresServerCopy: true);
            return;
        }

        var waiting = _turn;
        differ.Storage.KeepCurrent(differ.ServerCopy, onRefused: () =>
        {
            if (_turn == waiting)
            {
                Offer(differ);
            }
        });
    }

    private int Next()
    {
        var turn = ++_turn;
        var stale = _open;
        _open = null;
        stale?.Exit();
        return turn;
    }

    private void Show(int turn, MenuCreationHandle<GenericPopupView>? shown)
    {
        if (shown is not null)
        {
            shown.OnCreated += view =>
            {
                if (turn == _turn)
                {
                    _open = view;
                }
                else
                {
                    view.Exit();
                }
            };
        }
    }

    private void Answer(int turn, Action answer)
    {
        if (turn == _turn)
        {
            _turn++;
            _open = null;
            answer();
        }
    }

    private static string Purchases(SaveCopiesDiffer differ) =>
        SaveCopyTexts.Purchases(DeviceCopy(differ).Text, differ.ServerCopy, SaveCopyTexts.PlayerCulture());

    private static (string Text, long SavedAt) DeviceCopy(SaveCopiesDiffer differ) =>
        differ.Storage.AsItStands(differ.FileName, (differ.DeviceCopy, differ.DeviceSavedAt));

    private SaveCopyTexts Texts() => new(profiles, DeviceClock.LocalNow, DeviceClock.Zone, SaveCopyTexts.PlayerCulture());
}
