using System.Reflection;

namespace Vestrel.Profiles;

/// <summary>
/// Makes a record class a category. Without a key, the key is the plural of the class's name: StoryProfile gives "stories".
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProfileAttribute(string key = "") : Attribute
{
    private string _key = key;

    public ProfileAttribute(Type profileType)
        : this(CreateKeyFromType(profileType))
    {
    }

    public static string GetKeyFor<T>() => GetKeyFor(typeof(T));

    /// <summary>The key given by the type's marker, its own or an inherited one; without any, the type's full name.</summary>
    public static string GetKeyFor(Type type) => type.GetCustomAttribute<ProfileAttribute>(inherit: true)?.GetKey(type) ?? type.FullName!;

    public static string CreateKeyFromType(Type type)
    {
        var name = type.Name.Replace("Profile", "");
        var singular = name is [var first, .. var rest] ? char.ToLowerInvariant(first) + rest : name;
        return singular switch
        {
            [.. var stem, 'y'] => stem + "ies",
            [.., 'c', 'h'] or [.., 'x'] => singular + "es",
            [.., 's'] => singular,
            _ => singular + "s",
        };
    }

    /// <summary>The types that carry the marker themselves.</summary>
    public static ProfileTypeMetadata[] GetAllTypesFromAssembly(Assembly assembly) =>
        [.. assembly.GetTypes().Where(type => type.IsDefined(typeof(ProfileAttribute), inherit: false)).Select(ProfileTypeMetadata.Define)];

    public static ProfileTypeMetadata[] GetAllTypesFromEntryAssembly() =>
        GetAllTypesFromAssembly(Assembly.GetEntryAssembly() ?? Assembly.GetCallingAssembly());

    public string GetKey<T>() => GetKey(typeof(T));

    public string GetKey(Type type) => _key = string.IsNullOrEmpty(_key) ? CreateKeyFromType(type) : _key;
}
