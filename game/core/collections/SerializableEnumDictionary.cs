namespace Vestrel.Folivar.Core;

/// <summary>Marks an enumeration member that needs no row in a <see cref="SerializableEnumDictionary{TKey, TValue}"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDictionaryIgnoreAttribute : Attribute;

/// <summary>A table that is meant to have a row for every member of an enumeration.</summary>
public sealed class SerializableEnumDictionary<TKey, TValue> : SerializableDictionary<TKey, TValue> where TKey : struct, Enum
{
    /// <summary>The members that should have a row and have none.</summary>
    internal List<TKey> ValidateRepresentation() => [.. Enum.GetValues<TKey>().Where(key => !IsIgnored(key) && !ContainsKey(key))];

    private static bool IsIgnored(TKey key) =>
        typeof(TKey).GetField(key.ToString())!.IsDefined(typeof(EnumDictionaryIgnoreAttribute), inherit: false);
}
