namespace Vestrel.Core;

/// <summary>What a quest counts: events of one class, perhaps filtered, up to an amount.</summary>
public sealed class TaskObjective : IDecodable
{
    private const int DefaultAmount = 1;

    public string TrackingEvent { get; private set; } = "";

    public int Amount { get; private set; } = DefaultAmount;

    /// <summary>The event's property that says how much it counts; when empty, each event counts one.</summary>
    public string AmountKey { get; private set; } = "";

    public string EventFilterValue { get; private set; } = "";

    public string EventFilterKey { get; private set; } = "";

    /// <summary>Shown translated, with the amount as its one argument.</summary>
    public string Description { get; private set; } = "";

    public bool IsFiltered => EventFilterValue.Length > 0 && EventFilterKey.Length > 0;

    public bool Decode(IDecoder coder)
    {
        var (complete, hasFilterValue, hasFilterKey) = (true, true, true);
        TrackingEvent = coder.Read("trackingEvent", "", ref complete);
        Amount = coder.Read("amount", DefaultAmount);
        AmountKey = coder.Read("amountKey", "");
        EventFilterValue = coder.Read("eventFilterValue", "", ref hasFilterValue);
        EventFilterKey = coder.Read("eventFilterKey", "", ref hasFilterKey);
        Description = coder.Read("description", "", ref complete);
        return complete && hasFilterValue == hasFilterKey;
    }
}
