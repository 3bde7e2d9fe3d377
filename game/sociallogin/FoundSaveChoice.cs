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
/// </summary>
public sealed class FoundSaveChoice(VyrnBehaviourContainer uiControllerContainer, ProfilesDataAccessor profiles) : EventScheduler
{
    private SocialPopupHandler? _popups;
    private int _turn;
    private GenericPopupView? _open;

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
    }

    // Each popup of the choice answers once, and only while it is the latest: a button that is taken twice, or a popup that closes
    // after its button was taken, asks nothing more. A popup that is no longer the latest goes from the screen.
    private void Offer(SaveCopiesDiffer differ)
    {
        var turn = Next();
        Show(turn, Popups.ShowFoundSaveChoice(
            Describe(differ.DeviceCopy, differ.DeviceSavedAt),
            Describe(differ.ServerCopy, differ.ServerSavedAt),
            onRestore: () => Answer(turn, () => Confirm(restores: true, differ)),
            onKeepCurrent: () => Answer(turn, () => Confirm(restores: false, differ)),
            differ.WasRestoreRefused));
    }

    private void Confirm(bool restores, SaveCopiesDiffer differ)
    {
        var turn = Next();
        Action choose = () => Answer(turn, () => Choose(restores, differ));
        Action back = () => Answer(turn, () => Offer(differ));
        Show(turn, restores
            ? Popups.ShowConfirmLoadRemoteProgressPopup(choose, back)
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

    /// <summary>
    /// When a copy was saved, in the player's words and time zone: "today, 18:04", "yesterday, 09:30", "3 Jan, 18:04", or with the year
    /// when it was another year. Empty for a copy whose time is not known.
    /// </summary>
    public static string DescribeTime(long savedAt, DateTime localNow, TimeZoneInfo zone, CultureInfo culture)
    {
        if (savedAt <= 0)
        {
            return "";
        }

        var saved = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(savedAt), zone);
        var time = saved.ToString("HH:mm", CultureInfo.InvariantCulture);
        return (localNow.Date - saved.Date).Days switch
        {
            0 => string.Format(CultureInfo.InvariantCulture, Localized("today, {0}"), time),
            1 => string.Format(CultureInfo.InvariantCulture, Localized("yesterday, {0}"), time),
            _ => saved.ToString(saved.Year == localNow.Year ? "d MMM" : "d MMM yyyy", culture) + ", " + time,
        };
    }

    // The story read last and how far into it, the gems, and when it was saved.
    private string Describe(string copy, long savedAt) => DescribeTime(
        savedAt, DeviceClock.LocalNow, DeviceClock.Zone, CultureOf(Locales.Selected.Code)) is { Length: > 0 } when
        ? $"{DescribeHeld(copy)} · {when}"
        : DescribeHeld(copy);

    private static CultureInfo CultureOf(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private string DescribeHeld(string copy)
    {
        var root = JsonObject.IsObject(copy) ? JsonNode.Parse(copy) : new JsonObject();
        var gems = root[nameof(ResourceStateAccessor)]["currencies"][nameof(CurrencyType.Gems)]["amount"].AsInt;
        var narrative = root[nameof(NarrativeStateAccessor)];
        var gemsText = string.Format(CultureInfo.InvariantCulture, Localized("{0} gems"), gems);
        if (narrative["readingOrder"] is not JsonArray { Count: > 0 } order)
        {
            return $"{Localized("No story begun")} · {gemsText}";
        }

        var storyId = order[0].AsInt;
        var story = profiles.ProfilesContainer.GetProfile<StoryProfile>(storyId)?.Title ?? "";
        var state = narrative["storyStates"][storyId.ToString(CultureInfo.InvariantCulture)];
        var episode = state["snapshot"]["conversationIndex"].AsInt + 1;
        return string.Format(CultureInfo.InvariantCulture, Localized("{0}, episode {1}"), story, episode) + " · " + gemsText;
    }

    private static string Localized(string text) => LocalizationUtility.GetLocalization(LocalizationTables.UI, text);
}
