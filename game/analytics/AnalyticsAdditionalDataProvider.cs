/*
 * Builds the parameter dictionaries for analytics events, so that the choice of keys for each
 * feature sits in one place. Most methods just pair keys with their arguments through Data. Reward
 * bundles go further: AddResourcesToMessagePack condenses a list of items into one text, using
 * KindOf to group them and IsKnownById to choose between id and amount.
 */
namespace Vestrel.Folivar.Analytics;

/// <summary>The extra parameters that features put on their view-shown and currency events.</summary>
public static class AnalyticsAdditionalDataProvider
{
    public static MessagePackAllowedTypeDictionary RewardsViewShownData(string viewName) => Data((AnalyticsKeys.Placement, viewName));

    /// <summary>
    /// The currency goes out under its enum member's name, so renaming a member changes the
    /// reported value.
    /// </summary>
    public static MessagePackAllowedTypeDictionary ShopViewShownData(string placement, CurrencyType currencyType) =>
        Data((AnalyticsKeys.Placement, placement), (AnalyticsKeys.Currency, currencyType.ToString()));

    /// <summary>
    /// One key tells the two kinds of login reward apart: the category is "Daily" or "Milestone",
    /// and the day is sent for both.
    /// </summary>
    public static MessagePackAllowedTypeDictionary LoginRewardsCurrencyReceivedData(bool isDaily, int day) =>
        Data((AnalyticsKeys.Number, day), (AnalyticsKeys.Category, isDaily ? "Daily" : "Milestone"));

    /// <summary>
    /// The id is sent as text, formatted the same in every locale, while the points stay a number.
    /// </summary>
    public static MessagePackAllowedTypeDictionary DailyQuestCurrencyReceivedData(int questProfileId, int points) =>
        Data((AnalyticsKeys.Id, questProfileId.ToString(CultureInfo.InvariantCulture)), (AnalyticsKeys.Points, points));

    /// <summary>
    /// Tier 2 is sent as the text "Tier 2", not as a number.
    /// </summary>
    public static MessagePackAllowedTypeDictionary WeeklyChallengeCurrencyReceivedData(int tier) =>
        Data((AnalyticsKeys.Category, $"Tier {tier}"));

    public static MessagePackAllowedTypeDictionary StoryStatisticsViewShownData(int storyId) => Data((AnalyticsKeys.StoryId, storyId));

    public static MessagePackAllowedTypeDictionary EpisodeCurrencyEventData(int storyId, int episodeNumber) =>
        Data((AnalyticsKeys.StoryId, storyId), (AnalyticsKeys.Number, episodeNumber));

    /// <summary>
    /// Spaces are taken out of the placement, so "Top Picks" is sent as "TopPicks". The placement
    /// must not be null, as Replace is called on it.
    /// </summary>
    public static MessagePackAllowedTypeDictionary StoryViewShownData(int storyId, string placement, StoryTag storyTag) =>
        Data((AnalyticsKeys.StoryId, storyId), (AnalyticsKeys.Placement, placement.Replace(" ", "")), (AnalyticsKeys.Name, $"{storyTag}"));

    public static MessagePackAllowedTypeDictionary StoryEndingsCollectionViewShownData(int storyId, int collectedEndingsCount) =>
        Data((AnalyticsKeys.StoryId, storyId), (AnalyticsKeys.Number, collectedEndingsCount));

    public static MessagePackAllowedTypeDictionary ComingSoonViewShownData(int storyId) => Data((AnalyticsKeys.StoryId, storyId));

    /// <summary>
    /// Unlike the quest id above, the set's id is sent as a number.
    /// </summary>
    public static MessagePackAllowedTypeDictionary MemoryAlbumSetViewShownData(int cardSetProfileId, int collectedCardsCount) =>
        Data((AnalyticsKeys.Id, cardSetProfileId), (AnalyticsKeys.Number, collectedCardsCount));

    /// <summary>
    /// The name goes in first, then the item summary is added to the same dictionary under its own
    /// key.
    /// </summary>
    public static MessagePackAllowedTypeDictionary CurrencySpentForMultipleRewardBundleData(IEnumerable<ResourceItem> rewards, string name)
    {
        var data = Data((AnalyticsKeys.Name, name));
        AddResourcesToMessagePack(data, rewards);
        return data;
    }

    /// <summary>
    /// Adds a summary such as {Gems: 30,Closetitem: 1204}. Amounts of one kind are summed; of several ids, the first stands.
    /// </summary>
    public static void AddResourcesToMessagePack(MessagePackAllowedTypeDictionary data, IEnumerable<ResourceItem> rewards)
    {
        // Two currency items with the value "gems", of 10 and 20, form one group "Gems" with 30. A
        // closet item gives its id instead, since adding ids together would mean nothing. GroupBy
        // yields no empty groups, so First is sure to find an item.
        var summary = rewards
            .GroupBy(KindOf)
            .ToDictionary(kind => kind.Key, kind => IsKnownById(kind.First()) ? kind.First().Id : kind.Sum(item => item.Amount));
        data.Add(AnalyticsKeys.Items, summary.DictToString());
    }

    /// <summary>
    /// A key given twice makes ToDictionary throw, so callers must pass distinct keys. Null values
    /// are accepted.
    /// </summary>
    internal static MessagePackAllowedTypeDictionary Data(params (string Key, object? Value)[] parameters) =>
        new() { Dictionary = parameters.ToDictionary() };

    /// <summary>
    /// Currencies are grouped by their value, so different ones stay apart, and everything else by
    /// its type. ToTitleCase lowers the letters after the first, so "closetItem" becomes
    /// "Closetitem", but it leaves a word written all in capitals as it is.
    /// </summary>
    private static string KindOf(ResourceItem item) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(item.Type == ResourceTypes.Currency ? item.Value : item.Type);

    /// <summary>
    /// These types are reported by id. Any other type, currencies included, is reported by its
    /// summed amount, so a new type whose identity matters has to be added here.
    /// </summary>
    private static bool IsKnownById(ResourceItem item) => item.Type is ResourceTypes.ClosetItem or ResourceTypes.BonusScene;
}
