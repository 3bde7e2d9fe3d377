namespace Vestrel.Profiles;

/// <summary>The records of every category, in file order. A category holds only its own class, not those of derived categories.</summary>
public sealed class ProfilesContainer(IReadOnlyDictionary<Type, Dictionary<int, Profile>> profilesForTypes)
{
    /// <summary>A container of the given records, each in the category of its own class.</summary>
    public static ProfilesContainer Of(params IEnumerable<Profile> profiles) =>
        new(profiles.GroupBy(profile => profile.GetType())
            .ToDictionary(kind => kind.Key, kind => kind.ToDictionary(each => each.ProfileId)));

    public Profile? GetProfile(Type type, int id) => profilesForTypes.GetValueOrDefault(type)?.GetValueOrDefault(id);

    public T? GetProfile<T>(int id) where T : Profile => GetProfile<T>(typeof(T), id);

    public T? GetProfile<T>(Type type, int id) where T : Profile => GetProfile(type, id) as T;

    public List<T> GetProfiles<T>(IEnumerable<int>? ids) where T : Profile => GetProfiles<T>(typeof(T), ids);

    /// <summary>The record of each id that has one, in the order of the ids.</summary>
    public List<T> GetProfiles<T>(Type type, IEnumerable<int>? ids) where T : Profile =>
        [.. (ids ?? []).Select(id => GetProfile(type, id)).OfType<T>()];

    public List<T> GetAllProfiles<T>() where T : Profile => GetAllProfiles<T>(typeof(T));

    public List<T> GetAllProfiles<T>(Type type) where T : Profile =>
        profilesForTypes.TryGetValue(type, out var category) ? [.. category.Values.Cast<T>()] : [];

    public List<T> GetAllProfilesIncludingDerived<T>() where T : Profile =>
    [
        .. profilesForTypes.Keys
            .Where(type => type.IsAssignableTo(typeof(T)))
            .SelectMany(type => profilesForTypes[type].Values.OfType<T>()),
    ];
}
