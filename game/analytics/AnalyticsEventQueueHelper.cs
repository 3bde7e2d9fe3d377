/*
 * Puts events about lacking or spent currency on the event queue. A lack can ask for the quick
 * purchase view, go to analytics, or both, as the flags say; spending gives a single event.
 */
namespace Vestrel.Folivar.Analytics;

/// <summary>
/// All is -1, which has every bit set, so it passes both checks below and would pass one for a new
/// flag too.
/// </summary>
[Flags]
public enum NotEnoughCurrencyEventType
{
    None = 0,
    QuickPurchaseView = 1,
    AnalyticsReport = 2,
    All = -1,
}

public static class AnalyticsEventQueueHelper
{
    public static void QueueNotEnoughCurrencyEvent(
        NotEnoughCurrencyEventType flags,
        object? sender,
        CurrencyType currencyType,
        int totalAmount,
        string type,
        MessagePackAllowedTypeDictionary? additionalEventData = null)
    {
        // The two checks are independent. With both flags set, the view is requested before the
        // analytics event is called.
        if (flags.HasFlag(NotEnoughCurrencyEventType.QuickPurchaseView))
        {
            EventQueue.CallEvent(new RequestQuickPurchaseViewEvent(sender, currencyType, totalAmount));
        }

        if (flags.HasFlag(NotEnoughCurrencyEventType.AnalyticsReport))
        {
            EventQueue.CallEvent(new NotEnoughCurrencyEvent(sender, currencyType, totalAmount, type, additionalEventData));
        }
    }

    public static void QueueCurrencySpentEvent(
        object? sender,
        CurrencyType currencyType,
        int totalAmount,
        string type,
        MessagePackAllowedTypeDictionary? additionalEventData = null) =>
        EventQueue.CallEvent(new CurrencySpentEvent(sender, totalAmount, currencyType, type, additionalEventData));
}
