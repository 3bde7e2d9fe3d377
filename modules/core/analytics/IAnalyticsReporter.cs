/*
 * Accepts analytics events by name, with or without a payload.
 */
namespace Vestrel.Core;

public interface IAnalyticsReporter
{
    void ReportEvent(string eventName, MessagePackAllowedTypeDictionary? eventData);
}
