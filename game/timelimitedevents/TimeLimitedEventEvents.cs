namespace Vestrel.Folivar.TimeLimitedEvents;

public sealed class TimeLimitedEventStarted<TProfile>(object? sender, TProfile eventProfile) : EventData(sender)
    where TProfile : TimeLimitedEventProfile
{
    public TProfile EventProfile { get; } = eventProfile;
}

public sealed class TimeLimitedEventExpired<TProfile>(object? sender, TProfile? eventProfile) : EventData(sender)
    where TProfile : TimeLimitedEventProfile
{
    /// <summary>Null when the game data no longer has the event.</summary>
    public TProfile? EventProfile { get; } = eventProfile;
}

/// <summary>For a feature whose events have requirements of their own; the handler never raises it.</summary>
public sealed class TimeLimitedEventRequirementsSatisfied<TProfile>(object? sender, TProfile eventProfile) : EventData(sender)
    where TProfile : TimeLimitedEventProfile
{
    public TProfile EventProfile { get; } = eventProfile;
}
