/*
 * Holds the steps that closet purchases share: showing a price, reporting the outcome to analytics
 * and awarding experience. The methods keep no state, and the caller decides their order.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>What buying items and buying a premade look have in common.</summary>
internal static class ClosetPurchases
{
    /// <summary>Shows an amount with its currency, or "Free" for what the player owns already.</summary>
    public static void ShowCost(this PriceTag tag, CostCategory cost, bool owned, float textX)
    {
        tag.Icon.SceneObject.SetActive(!owned);
        // The caller's position for the text is used in both cases, also when the icon beside it
        // is hidden.
        tag.Amount.At(textX, tag.Amount.SceneObject.AnchoredPosition.Y);
        if (owned)
        {
            tag.Amount.SetText("Free");
        }
        else
        {
            tag.Icon.SetSpriteByAddress($"currency_{cost.CurrencyType}");
            tag.Amount.SetTextValue(cost.Amount.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The factory sits on the same scene object as the AnalyticsController, so it is reached
    /// through that one.
    /// </summary>
    public static IClosetCurrencyEventAdditionalDataFactory GetEventDataFactory(VyrnBehaviourContainer gameSystemsContainer) =>
        gameSystemsContainer.Require<AnalyticsController>().SceneObject.Require<ClosetCurrencyEventHelper>();

    /// <summary>
    /// Success is reported as currency spent, failure as not enough currency; both carry the same
    /// cost and data.
    /// </summary>
    public static void Report(object sender, bool success, CostCategory cost, MessagePackAllowedTypeDictionary data)
    {
        if (success)
        {
            AnalyticsEventQueueHelper.QueueCurrencySpentEvent(sender, cost.CurrencyType, cost.Amount, AnalyticsKeys.Appearance, data);
        }
        else
        {
            AnalyticsEventQueueHelper.QueueNotEnoughCurrencyEvent(
                NotEnoughCurrencyEventType.AnalyticsReport, sender, cost.CurrencyType, cost.Amount, AnalyticsKeys.Appearance, data);
        }
    }

    public static void AwardExperience(VyrnBehaviourContainer uiContainer, int price, SceneObject flightStart)
    {
        var collector = uiContainer.Require<UndisplayedRewardsCollector>();
        // The price serves as the multiplier, so the reward depends on how much was spent.
        var reward = collector.GetPendingXpReward(XpRewardPlacement.PremiumItemBought, multiplier: price);
        collector.AnimateCollectNonDisplayedReward(reward, flightStart, analyticsPlacement: "PremiumOutfits");
    }
}
