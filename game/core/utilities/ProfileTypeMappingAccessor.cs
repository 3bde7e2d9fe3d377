using Vestrel.Profiles;

namespace Vestrel.Folivar.Core;

/// <summary>The profile class behind each type name that game data uses. Of two rows with one name, the later counts.</summary>
public sealed class ProfileTypeMappingAccessor(params IReadOnlyList<SerializableKeyValue<string, SerializableProfileType>> mapping)
{
    public IReadOnlyDictionary<string, Type> Mapping =>
        field ??= mapping.GroupBy(row => row.Key).ToDictionary(rows => rows.Key, rows => rows.Last().Value.ProfileType);
}
