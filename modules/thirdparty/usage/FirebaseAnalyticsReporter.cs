using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Reports to the outside usage log, which takes only texts as values.</summary>
public class FirebaseAnalyticsReporter(IUsageLog usageLog) : IAnalyticsReporter
{
    public void ReportEvent(string eventName, MessagePackAllowedTypeDictionary? eventData) => usageLog.Log(new MeasuredEvent(
        eventName,
        eventData?.Dictionary.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "")));

    public void ReportLevelUpEvent(MessagePackAllowedTypeDictionary? eventData) => ReportEvent(IUsageLog.LevelUpEvent, eventData);
}
