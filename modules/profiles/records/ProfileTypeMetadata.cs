namespace Vestrel.Profiles;

/// <summary>A category: its record class, and the key that names its file.</summary>
public sealed record ProfileTypeMetadata(Type ProfileType, string Key)
{
    public static ProfileTypeMetadata Define<T>() => Define(typeof(T));

    public static ProfileTypeMetadata Define(Type type) => new(type, ProfileAttribute.GetKeyFor(type));
}
