/*
 * Holds the configuration that decides which attribution events exist, what triggers them and what
 * they carry. AppsFlyerParameters reads the list under one key, and each entry decodes itself as
 * an AppsFlyerEvent.
 */
namespace Vestrel.Folivar.OutsideServices;

/// <summary>Which game events the attribution service hears of.</summary>
public sealed class AppsFlyerParameters : Parameters
{
    public IReadOnlyList<AppsFlyerEvent> Events { get; private set; } = [];

    public override bool Decode(IDecoder coder)
    {
        // Reports success whatever was read, so a configuration without events counts as valid and
        // leaves nothing to subscribe.
        Events = coder.Read("events", new List<AppsFlyerEvent>());
        return true;
    }
}

public sealed class AppsFlyerEvent : IDecodable
{
    /// <summary>May hold the placeholders {0}, {1} and so on.</summary>
    public string EventName { get; private set; } = "";

    /// <summary>The names of the values that fill the placeholders.</summary>
    public IReadOnlyList<string> EventNameParams { get; private set; } = [];

    public IReadOnlyList<ActivationEvent> ActivationEvents { get; private set; } = [];

    public IReadOnlyDictionary<string, NamedValue> Parameters { get; private set; } = new Dictionary<string, NamedValue>();

    public IReadOnlyList<Requirement> Requirements { get; private set; } = [];

    public bool Decode(IDecoder coder)
    {
        // Cleared through the reads that take it by reference, which are those of the name and the
        // activation events. Name parameters, parameters and requirements may be absent without
        // making the entry incomplete.
        var complete = true;
        EventName = coder.Read("eventName", "", ref complete);
        EventNameParams = coder.Read("eventNameParams", new List<string>());
        ActivationEvents = coder.Read("activationEvents", new List<ActivationEvent>(), ref complete);
        Parameters = coder.Read("parameters", new Dictionary<string, NamedValue>());
        Requirements = coder.Read("requirements", new List<Requirement>());
        return complete;
    }
}
