/*
 * Reports card packs, completed sets and claimed set rewards, each marked as seasonal or permanent
 * by Kind. Simple events are mapped where they are subscribed. An opened pack is completed from
 * the card profiles and the collection state, a claimed reward from its resources.
 */
using Vestrel.Folivar.CardCollection;
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

internal sealed class MemoryAlbumAnalyticsReporter(
    AnalyticsController controller,
    ProfilesDataAccessor profilesDataAccessor,
    CardCollectionStateAccessor stateAccessor) : EventReporter(controller)
{
    protected override void OnStart()
    {
        Subscribe<CardPackReceived>(received => Report(
            Keys.CardPackReceived,
            (Keys.Placement, received.Placement),
            (Keys.Id, AsText(received.PackId)),
            Kind(received.IsSeasonal),
            (Keys.Amount, received.Amount)));
        Subscribe<CardPackOpened>(OnPackOpened);
        Subscribe<CardSetCompleted>(set => Report(Keys.MemoryAlbumSetCompleted, (Keys.Id, AsText(set.SetId)), Kind(set.IsSeasonal)));
        Subscribe<CardSetRewardClaimed>(OnRewardClaimed);
    }

    private static (string, object?) Kind(bool isSeasonal) => (Keys.Type, isSeasonal ? "Seasonal" : "Permanent");

    /// <summary>
    /// Makes one text of the numbers: 3, 14 and 15 become "[3,14,15]", and an empty sequence "[]".
    /// </summary>
    private static string ListText(IEnumerable<int> numbers) => $"[{string.Join(',', numbers.Select(AsText))}]";

    private void OnPackOpened(CardPackOpened opened)
    {
        var profiles = profilesDataAccessor.ProfilesContainer;
        // One count for each set of the pack's kind, in the order of the profiles. A set without
        // state gives 0 and so keeps its place in the list. The query runs only when ListText
        // joins it below.
        var collectedBySet = profiles.GetAllProfiles<CardSetProfile>()
            .Where(set => set.IsSeasonal == opened.IsSeasonal)
            .Select(set => stateAccessor.CardCollectionState.StateOf(set)?.CollectedCardIds.Count ?? 0);

        // Number is the sum of the rarities, not the count of cards: rarities 1, 1 and 3 give 5. A
        // card without a profile adds 0.
        Report(
            Keys.CardPackOpened,
            (Keys.Id, AsText(opened.PackId)),
            Kind(opened.IsSeasonal),
            (Keys.Items, ListText(opened.OpenedCardIds)),
            (Keys.Number, opened.OpenedCardIds.Sum(id => profiles.GetProfile<CardProfile>(id)?.Rarity ?? 0)),
            (Keys.Text, ListText(collectedBySet)));
    }

    private void OnRewardClaimed(CardSetRewardClaimed claimed)
    {
        var data = Data((Keys.Id, AsText(claimed.SetId)), Kind(claimed.IsSeasonal));
        AnalyticsAdditionalDataProvider.AddResourcesToMessagePack(data, claimed.Rewards);
        Controller.ReportEvent(Keys.MemoryAlbumRewardCollected, data);
    }
}
