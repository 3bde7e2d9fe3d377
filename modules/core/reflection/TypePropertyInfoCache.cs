using System.Collections.Concurrent;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>Cached look-ups of the public properties that game data names.</summary>
public static class TypePropertyInfoCache
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), PropertyInfo?> Properties = new();

    public static PropertyInfo? GetPropertyInfo(Type type, string propertyName) =>
        Properties.GetOrAdd((type, propertyName), key => key.Type.GetProperty(key.Name));
}
