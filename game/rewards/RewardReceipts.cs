using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.UserProgressLevels;

namespace Vestrel.Folivar.Rewards;

/// <summary>Announces where a reward that has just been granted came from.</summary>
public static class RewardReceipts
{
    /// <summary>Currencies, card packs and experience points have an event each; other rewards have none.</summary>
    public static void Report(object sender, ResourceItem item, string placement, MessagePackAllowedTypeDictionary currencyData)
    {
        if (item.Type == ResourceTypes.ExperiencePoints)
        {
            EventQueue.CallEvent(new ExperienceReceivedEvent(sender, item.Amount, placement));
        }

        ReportCurrencyOrPack(sender, item, placement, placement, currencyData);
    }

    public static void ReportCurrencyOrPack(
        object sender, ResourceItem item, string currencySource, string packPlacement,
        MessagePackAllowedTypeDictionary? currencyData = null)
    {
        if (item.Type == ResourceTypes.Currency)
        {
            if (CurrencyReceivedEvent.For(sender, item, currencySource, currencyData) is { } received)
            {
                EventQueue.CallEvent(received);
            }
        }
        else if (item.Type == ResourceTypes.CardPack)
        {
            EventQueue.CallEvent(new CardPackReceived(sender, item, packPlacement));
        }
    }
}
