/*
 * Holds fixed fallback prices and currencies as constants, and reads the remaining defaults and
 * the cost categories of choices from game data in Decode.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The prices of paid options, and what stories and episodes fall back to.</summary>
public sealed class StoryParameters : Parameters
{
    /// <summary>
    /// Taken with nameof, so the text follows the enum member if that is renamed.
    /// </summary>
    public const string DefaultReadingCurrencyType = nameof(CurrencyType.Keys);
    public const string DefaultRewardCurrencyType = nameof(CurrencyType.Gems);
    public const int DefaultFirstReadingPrice = 1;
    public const int DefaultRereadingPrice = 1;

    private Dictionary<string, CostCategory> _choiceCostCategories = [];

    public int DefaultCarouselStoryId { get; private set; }

    public MutableResourceItem? DefaultStoryEndReward { get; private set; }

    public int DefaultFirstReadingRewardAmount { get; private set; }

    /// <summary>
    /// A null key is looked up as an empty one because a dictionary throws on null; a key that is
    /// not listed gives null.
    /// </summary>
    public CostCategory? GetChoiceCostCategory(string? costCategoryKey) => _choiceCostCategories.GetValueOrDefault(costCategoryKey ?? "");

    public override bool Decode(IDecoder coder)
    {
        // The flag starts with this result and is passed on by reference, so one answer covers all
        // four values.
        var complete = coder.Get("choiceCostCategories", ref _choiceCostCategories);
        DefaultCarouselStoryId = coder.Read("defaultCarouselStory", 0, ref complete);
        DefaultStoryEndReward = coder.Read("defaultStoryEndReward", DefaultStoryEndReward, ref complete);
        DefaultFirstReadingRewardAmount = coder.Read("defaultFirstReadingRewardAmount", 0, ref complete);
        return complete;
    }
}
