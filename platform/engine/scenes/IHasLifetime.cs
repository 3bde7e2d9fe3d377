using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IHasLifetime
{
    bool IsGone { get; }
}

public static class Lifetime
{
    private static int _lastId;

    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IHasLifetime? subject) => subject is { IsGone: false };

    internal static int NextInstanceId() => Interlocked.Increment(ref _lastId);
}
