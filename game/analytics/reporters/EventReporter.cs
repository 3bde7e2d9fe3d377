namespace Vestrel.Folivar.Analytics;

/// <summary>The base of the reporters that sit on the analytics controller's own object, and so need not wait for it.</summary>
internal abstract class EventReporter(AnalyticsController controller) : EventScheduler
{
    protected AnalyticsController Controller { get; } = controller;

    protected static string AsText(int id) => id.ToString(CultureInfo.InvariantCulture);

    protected static MessagePackAllowedTypeDictionary Data(params (string Key, object? Value)[] parameters) =>
        AnalyticsAdditionalDataProvider.Data(parameters);

    protected void Report(string eventName, params (string Key, object? Value)[] parameters) =>
        Controller.ReportEvent(eventName, Data(parameters));
}
