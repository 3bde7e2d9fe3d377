/*
 * Plain data behind UIStateController: flags for what the player has seen, and two sets of card
 * set ids. Encode and Decode share their key strings, so both must change together. Changing a
 * property here does not write the file; that is left to the controller.
 */
namespace Vestrel.Folivar.PlayerData;

/// <summary>What only the screens need to remember. It has a file of its own beside the save.</summary>
public sealed class UIState : IMultiSerializable
{
    public bool DidShowRandomizePopup { get; set; }

    public bool WasDailyQuestViewShown { get; set; }

    public bool DidOpenProfileCloset { get; set; }

    /// <summary>
    /// True for a new player. Decode repeats the same default, and the two must agree, or a file
    /// without this key would start differently from having no file.
    /// </summary>
    public bool ShouldShowProfileViewNotificator { get; set; } = true;

    public bool DidOpenUserProgressLevelInfoView { get; set; }

    public bool ShouldShowUserProgressLevelTutorial { get; set; }

    /// <summary>
    /// Holds the profile ids of card sets. Decode puts a new set in its place, so a reference kept
    /// from before a load goes stale.
    /// </summary>
    public HashSet<int> SeenCardSets { get; private set; } = [];

    public HashSet<int> CardSetsWithNewCards { get; private set; } = [];

    public void Encode(IEncoder coder)
    {
        coder.Add("didShowRandomizePopup", DidShowRandomizePopup);
        coder.Add("wasDailyQuestViewShown", WasDailyQuestViewShown);
        coder.Add("didOpenProfileCloset", DidOpenProfileCloset);
        coder.Add("shouldShowProfileViewNotificator", ShouldShowProfileViewNotificator);
        coder.Add("didOpenUserProgressLevelInfoView", DidOpenUserProgressLevelInfoView);
        coder.Add("shouldShowUserProgressLevelTutorial", ShouldShowUserProgressLevelTutorial);
        coder.Add("seenCardSets", SeenCardSets);
        coder.Add("cardSetsWithNewCards", CardSetsWithNewCards);
    }

    public bool Decode(IDecoder coder)
    {
        DidShowRandomizePopup = coder.Read("didShowRandomizePopup", false);
        WasDailyQuestViewShown = coder.Read("wasDailyQuestViewShown", false);
        DidOpenProfileCloset = coder.Read("didOpenProfileCloset", false);
        ShouldShowProfileViewNotificator = coder.Read("shouldShowProfileViewNotificator", true);
        DidOpenUserProgressLevelInfoView = coder.Read("didOpenUserProgressLevelInfoView", false);
        ShouldShowUserProgressLevelTutorial = coder.Read("shouldShowUserProgressLevelTutorial", false);
        // A missing set becomes an empty one, so callers need no null check.
        SeenCardSets = coder.Read<HashSet<int>>("seenCardSets") ?? [];
        CardSetsWithNewCards = coder.Read<HashSet<int>>("cardSetsWithNewCards") ?? [];
        // Missing keys have defaults, so an older or shorter file still counts as decoded.
        return true;
    }
}
