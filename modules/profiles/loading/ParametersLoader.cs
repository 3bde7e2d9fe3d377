/*
 * Decodes the single parameters file into one entry for each section class, passing DecodeSections
 * to the base loader, which may run it twice: on a downloaded copy and, if that throws, on the
 * built-in one.
 */
namespace Vestrel.Profiles;

public sealed class ParametersLoader(ProfilesSettings settings) : GameDataLoader(settings, settings.UseRemoteParameters)
{
    public const string ParametersFilename = "parameters";

    /// <summary>The section classes to read; by default all that the game has.</summary>
    public IReadOnlyList<Type> SectionTypes { get; init; } = ParametersTypeCache.ParametersTypes;

    /// <summary>The member of the parameters object that a section class reads.</summary>
    public static string GeyKeyName(Type type) => type.Name.Replace(nameof(Parameters), "");

    public Dictionary<Type, Parameters?> Load()
    {
        var sections = Load(ParametersFilename, DecodeSections);
        Logger.LogVerboseInfo("Loaded parameters for types: {0}", NamesOf(sections.Keys));
        return sections;
    }

    public string GetParametersJson() => GetJson(ParametersFilename);

    public string LoadLocal() => LoadLocal(ParametersFilename);

    public string LoadRemote() => LoadRemote(ParametersFilename);

    private Dictionary<Type, Parameters?> DecodeSections(string json)
    {
        var decoder = new JsonDecoder(json);
        return SectionTypes.ToDictionary(type => type, type =>
        {
            var section = (Parameters?)InstanceFactory.CreateInstance(type);
            // A missing or unreadable section becomes null but keeps its entry, so GetParameters
            // returns null for it; a KeyNotFoundException there means that the class was not among
            // SectionTypes.
            decoder.Get(GeyKeyName(type), ref section, fallback: null);
            return section;
        });
    }
}
