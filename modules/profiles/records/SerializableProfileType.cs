namespace Vestrel.Profiles;

/// <summary>Names a category by its key, for settings that cannot name its class.</summary>
public sealed class SerializableProfileType(string key)
{
    public Type ProfileType => field ??= ProfilesMetadataCache.ProfileTypes.Values.First(category => category.Key == key).ProfileType;
}
