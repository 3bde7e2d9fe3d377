namespace Vestrel.ZOLT;

/// <summary>Raised at once, before the first message of the session is built.</summary>
public sealed class StartingNewSession(object? sender, ZoltUser zoltUser) : EventData(sender)
{
    public ZoltUser ZoltUser { get; } = zoltUser;
}

/// <summary>
/// An answer to a step of the session's set-up. It is queued, so it may come when a newer request has replaced the one it answers.
/// </summary>
public abstract class SessionAnswer(object? sender, string? requestIdentifier) : EventData(sender)
{
    /// <summary>The id of the request that this answers.</summary>
    public string? RequestIdentifier { get; } = requestIdentifier;
}

public sealed class SessionInitReceived(object? sender, string? requestIdentifier) : SessionAnswer(sender, requestIdentifier);

/// <param name="requestIdentifier">The id of the session's init, which the server names in its start.</param>
public sealed class SessionStartReceived(object? sender, string? connectionIdentifier, string? requestIdentifier)
    : SessionAnswer(sender, requestIdentifier)
{
    public string? ConnectionIdentifier { get; } = connectionIdentifier;
}

public sealed class FirstCommunicationDone(object? sender, string? requestIdentifier) : SessionAnswer(sender, requestIdentifier);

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
