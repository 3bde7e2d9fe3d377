namespace Vestrel.ZOLT;

/// <summary>Raised at once, before the first message of the session is built.</summary>
public sealed class StartingNewSession(object? sender, ZoltUser zoltUser) : EventData(sender)
{
    public ZoltUser ZoltUser { get; } = zoltUser;
}

public sealed class SessionInitReceived(object? sender) : EventData(sender);

public sealed class SessionStartReceived(object? sender, string? connectionIdentifier) : EventData(sender)
{
    public string? ConnectionIdentifier { get; } = connectionIdentifier;
}

public sealed class FirstCommunicationDone(object? sender) : EventData(sender);

/// <summary>From now on the game's requests flow.</summary>
public sealed class SessionActivated(object? sender) : EventData(sender);

public sealed class SessionEndAccepted(object? sender) : EventData(sender);

public sealed class SessionEndReceived(object? sender) : EventData(sender);

/// <summary>Raised at once when the session begins to stop: the last moment to send something.</summary>
public sealed class SessionClosing(object? sender) : EventData(sender);

public sealed class SessionClosed(object? sender) : EventData(sender);

public sealed class UserLoggedSuccessfully(object? sender) : EventData(sender);

/// <summary>The server has made a new user, and the session connects again.</summary>
public sealed class NewUserLoggedIn(object? sender) : EventData(sender);

public sealed class GameMustUpdate(object? sender) : EventData(sender);

/// <summary>The same user has logged in elsewhere.</summary>
public sealed class OtherDevice(object? sender) : EventData(sender);

/// <summary>An answer has emptied both the request cache and the request queue.</summary>
public sealed class OutgoingCachesEmpty(object? sender) : EventData(sender);
