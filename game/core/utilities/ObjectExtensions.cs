using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Core;

public static class ObjectExtensions
{
    /// <summary>Reads a public property by name. False when there is no such property or it holds nothing.</summary>
    public static bool TryExtractProperty<T>(this object owner, string propertyName, [MaybeNullWhen(false)] out T value)
    {
        var found = TypePropertyInfoCache.GetPropertyInfo(owner.GetType(), propertyName)?.GetValue(owner);
        value = found is null ? default : (T)found;
        return found is not null;
    }
}
