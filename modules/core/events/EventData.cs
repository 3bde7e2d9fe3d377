namespace Vestrel.Core;

/// <summary>The base of every event. An event reaches the subscribers of its class, its base classes and its interfaces.</summary>
public abstract class EventData
{
    protected EventData(object? sender)
    {
        Sender = sender;
        TypeHash = TypeIdentifiers.AnsweredBy(GetType());
    }

    public object? Sender { get; }

    /// <summary>The identifiers of all the types that this event answers to.</summary>
    public IReadOnlySet<int> TypeHash { get; }

    /// <summary>Detail for the event log.</summary>
    public virtual string AdditionalDebugString => "";

    public override string ToString()
    {
        var detail = AdditionalDebugString;
        return $"[Ev. {GetType().FullName}{(string.IsNullOrEmpty(detail) ? "" : " ")}{detail}]";
    }
}
