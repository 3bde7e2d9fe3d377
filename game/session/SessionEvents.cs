namespace Vestrel.Folivar.Session;

/// <summary>The first session on this device has started.</summary>
public sealed class GameInstalledEvent(object sender) : EventData(sender);

/// <summary>The first session of this save has started.</summary>
public sealed class UserRegisteredEvent(object sender) : EventData(sender);

/// <summary>The session has reached a later UTC date than the one on which the previous session ended.</summary>
public sealed class SessionInNewUtcDayEvent(object sender, int daysSincePrevious) : EventData(sender)
{
    public int DaysSincePrevious { get; } = daysSincePrevious;
}

public sealed class PreviousSessionEndedEvent(object sender, int previousSessionNumber, long previousSessionDuration, long endGameTimestamp)
    : EventData(sender)
{
    public int PreviousSessionNumber { get; } = previousSessionNumber;

    /// <summary>In seconds.</summary>
    public long PreviousSessionDuration { get; } = previousSessionDuration;

    public long EndGameTimestamp { get; } = endGameTimestamp;
}

public sealed class SessionStartedEvent(object sender, int loadingTime, bool notificationsEnabled) : EventData(sender)
{
    /// <summary>In whole seconds.</summary>
    public int LoadingTime { get; } = loadingTime;

    public bool NotificationsEnabled { get; } = notificationsEnabled;
}

/// <summary>Raised at the first session of a UTC day, and at every UTC midnight.</summary>
public sealed class NewDayStartedEvent(object sender, long dayNumber) : EventData(sender)
{
    /// <summary>Whole days since 1970-01-01.</summary>
    public long DayNumber { get; } = dayNumber;
}
