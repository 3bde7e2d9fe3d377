using Vestrel.ZOLT;

namespace Vestrel.Folivar.SocialLogin;

/// <summary>
/// The device's save and the server's have both changed since the last copy they had in common, as when two devices of the player's
/// were played apart: the player chooses which to play on, with what each holds before them, and nothing goes until they have.
/// "Existing game" offers "Restore" (the server's copy, confirmed with "Yes": the game is opened again to play it) and "Current Game"
/// (the device's, confirmed with "Yes": it goes up over the other); "No" on a confirmation asks again.
/// </summary>
public sealed class FoundSaveChoice(VyrnBehaviourContainer uiControllerContainer, ProfilesDataAccessor profiles) : EventScheduler
{
    private SocialPopupHandler? _popups;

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

    private void Offer(SaveCopiesDiffer differ) => Popups.ShowFoundSaveChoice(
        Describe(differ.DeviceCopy),
        Describe(differ.ServerCopy),
        onRestore: () => Popups.ShowConfirmLoadRemoteProgressPopup(() => differ.Storage.Choose(restoresServerCopy: true), () => Offer(differ)),
        onKeepCurrent: () =>
            Popups.ShowConfirmCurrentLocalProgressPopup(() => differ.Storage.Choose(restoresServerCopy: false), () => Offer(differ)));

    // The story read last and how far into it, and the gems.
    private string Describe(string copy)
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
