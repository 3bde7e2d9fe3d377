namespace Vestrel.Folivar.Story;

/// <summary>What the game data asks for an option.</summary>
public static class ChoicePrices
{
    public const string SpendingSource = "ChoiceMade";

    public static string? EffectiveCostCategoryId(this ProfilesDataAccessor data, string optionUId, string? costCategoryId) =>
        ChoicePriceCategoryProfile.GetEffectiveCostCategoryId(
            data.ProfilesContainer.GetAllProfiles<ChoicePriceCategoryProfile>(), optionUId, costCategoryId);

    public static CostCategory? EffectiveCostCategory(this ProfilesDataAccessor data, string optionUId, string? costCategoryId) =>
        data.ChoiceCostCategory(data.EffectiveCostCategoryId(optionUId, costCategoryId));

    /// <summary>None for a key that the story parameters lack, which makes the option free.</summary>
    public static CostCategory? ChoiceCostCategory(this ProfilesDataAccessor data, string? key) =>
        string.IsNullOrEmpty(key) ? null : data.ParametersContainer.GetParameters<StoryParameters>()?.GetChoiceCostCategory(key);

    public static string IconAddress(this CostCategory cost) => $"currency_{cost.CurrencyType}";

    /// <summary>Offers the player more of the currency, and reports the lack.</summary>
    public static void ReportUnaffordable(this CostCategory cost, object sender) =>
        AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
            NotEnoughCurrencyEventType.All, sender, cost.CurrencyType, cost.Amount, SpendingSource);
}
