using System.Collections.Concurrent;

namespace Vestrel.Core;

/// <summary>Numbers types as they are first met: unlike a hash code, such a number is never shared by two of them.</summary>
internal static class TypeIdentifiers
{
    private static readonly ConcurrentDictionary<Type, int> Identifiers = new();
    private static readonly ConcurrentDictionary<Type, HashSet<int>> Ancestries = new();
    private static int _lastIdentifier;

    public static int Of(Type type) => Identifiers.GetOrAdd(type, _ => Interlocked.Increment(ref _lastIdentifier));

    public static IReadOnlySet<int> AnsweredBy(Type eventClass) =>
        Ancestries.GetOrAdd(eventClass, type => [.. ClassAndBases(type).Concat(type.GetInterfaces()).Select(Of)]);

    private static IEnumerable<Type> ClassAndBases(Type type)
    {
        for (var current = type; current.BaseType is not null; current = current.BaseType)
        {
            yield return current;
        }
    }
}
