namespace Vestrel.Core;

/// <summary>A game event as data names it: the short name of its class, and values that its properties must hold.</summary>
public sealed class ActivationEvent(string name, IReadOnlyList<ActivationEventFilter>? filters = null) : IDecodable
{
    public ActivationEvent()
        : this("")
    {
    }

    public string Name { get; private set; } = name;

    public IReadOnlyList<ActivationEventFilter>? Filters { get; private set; } = filters;

    public bool Matches(EventData eventData) =>
        eventData.GetType().Name == Name
        && (Filters ?? []).All(filter => ActivationEventFilterChecker.DoesEventDataMatchFilter(eventData, filter));

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Name = coder.Read("name", Name, ref complete);
        Filters = coder.Read<List<ActivationEventFilter>>("filters");
        return complete;
    }
}
