using System.Collections.Concurrent;

namespace Vestrel.Core;

/// <summary>Objects of the marked class are always written with their class name, so that they read back as that class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ForceClassField : Attribute
{
    private static readonly ConcurrentDictionary<Type, bool> ForceTypeCache = new();

    public static bool IsForced<T>(T instance) where T : notnull => ForceTypeCache.GetOrAdd(instance.GetType(), IsMarked);

    public static bool IsForced<T>() => IsMarked(typeof(T));

    private static bool IsMarked(Type type) => type.IsDefined(typeof(ForceClassField), inherit: true);
}
