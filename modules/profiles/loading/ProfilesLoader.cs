/*
 * Reads one file for each category and gathers the records by class and then by id, leaving the
 * choice between downloaded and built-in copies to the base class.
 */
namespace Vestrel.Profiles;

public sealed class ProfilesLoader(ProfilesSettings settings) : GameDataLoader(settings, settings.UseRemoteProfiles)
{
    public Dictionary<Type, Dictionary<int, Profile>> LoadAll()
    {
        // Each category falls back by itself, so one bad download leaves the others in use, but an
        // unusable built-in copy ends the whole load.
        var categories = ProfilesMetadataCache.ProfileTypes.Values.ToDictionary(
            category => category.ProfileType,
            category => Load(category.Key, json => LoadSingleCategory(json, category.ProfileType)));

        Logger.LogVerboseInfo("Loaded profiles for types: {0}", NamesOf(categories.Keys));
        return categories;
    }

    public string GetJsonForCategory(string key) => GetJson(key);

    /// <summary>Records that cannot be read are left out; a repeated id is an error.</summary>
    public Dictionary<int, Profile> LoadSingleCategory(string json, Type type)
    {
        Logger.LogInfo("Loading profiles for type: {0}", type.Name);
        var decoder = new JsonDecoder(json);
        var records = new Dictionary<int, Profile>();
        for (var index = 0; index < decoder.RootNode.Count; index++)
        {
            var record = (Profile?)InstanceFactory.CreateInstance(type)
                ?? throw new MissingMethodException($"{type.Name} needs a public constructor without parameters.");

            // The order matters: only an element that is an object and decodes reaches TryAdd. Ids
            // 1, 2, 2 throw at the third record, which makes the base class reject a download or
            // fail on a built-in file.
            if (decoder.RootNode[index] is JsonObject && decoder.Get(index, ref record) && !records.TryAdd(record.ProfileId, record))
            {
                throw new InvalidDataException($"Two records have the id {record.ProfileId}.");
            }
        }

        return records;
    }
}
