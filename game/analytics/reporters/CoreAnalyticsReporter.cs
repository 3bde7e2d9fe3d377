/*
 * Subscribes on start to currency, view, exchange and notification events and passes them to the
 * controller under their analytics names. Received, spent and lacking currency share
 * ReportCurrency, so the three have the same keys. Extra data of a source event is merged into a
 * dictionary built here, and the controller adds its defaults to that one.
 */
using Vestrel.Folivar.Notifications;
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

/// <summary>Reports currencies, views and tapped notifications.</summary>
internal sealed class CoreAnalyticsReporter(AnalyticsController controller) : EventReporter(controller)
{
    protected override void OnStart()
    {
        Subscribe<CurrencyReceivedEvent>(received =>
            ReportCurrency(Keys.CurrencyReceived, received.Amount, received.Currency, received.Type, received.AdditionalEventData));
        Subscribe<CurrencySpentEvent>(spent =>
            ReportCurrency(Keys.CurrencySpent, spent.Amount, spent.Currency, spent.Type, spent.AdditionalEventData));
        Subscribe<NotEnoughCurrencyEvent>(OnNotEnoughCurrency);
        Subscribe<ViewAnsweredEvent>(answered => Report(Keys.ViewAnswered, (Keys.Type, answered.Type), (Keys.Answer, answered.Answer)));
        Subscribe<ViewShownEvent>(OnViewShown);
        // Number is what was given and Amount what came back: 100 coins exchanged for 5 gems are
        // sent as 100 and 5.
        Subscribe<CoinsExchangedEvent>(exchange =>
            Report(Keys.CoinsExchanged, (Keys.Number, exchange.CoinsExchanged), (Keys.Amount, exchange.GemsReceived)));
        Subscribe<NotificationClickedEvent>(clicked => Report(
            Keys.NotificationClicked,
            (Keys.Type, clicked.IsLocalOrigin ? "Local" : "Push"),
            (Keys.Id, AsText(clicked.NotificationId)),
            (Keys.Name, clicked.Type)));
    }

    /// <summary>
    /// A lack without a type is left out of analytics.
    /// </summary>
    private void OnNotEnoughCurrency(NotEnoughCurrencyEvent lack)
    {
        if (!string.IsNullOrEmpty(lack.Type))
        {
            ReportCurrency(Keys.InsufficientCurrency, lack.TotalAmount, lack.CurrencyType, lack.Type, lack.AdditionalEventData);
        }
    }

    private void OnViewShown(ViewShownEvent shown)
    {
        var data = Data((Keys.Type, shown.Type));
        // Only a GameViewShownEvent has extra data. For another view the cast gives null, and Add
        // is called with that.
        data.Add((shown as GameViewShownEvent)?.AdditionalEventData);
        Controller.ReportEvent(Keys.ViewShown, data);
    }

    private void ReportCurrency(
        string eventName,
        int amount,
        CurrencyType currency,
        string type,
        MessagePackAllowedTypeDictionary additional)
    {
        var data = Data((Keys.Amount, amount), (Keys.Currency, currency.ToString()), (Keys.Type, type));
        data.Add(additional);
        Controller.ReportEvent(eventName, data);
    }
}
