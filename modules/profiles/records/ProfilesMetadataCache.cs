/*
 * Scans the game's assemblies on demand and keeps the result by class, so that readers of
 * ProfileTypes share one registry until it is emptied. Two lists of name patterns decide which
 * assemblies are scanned. Changing them through the public methods empties the registry, and the
 * next read scans again. The default patterns are loaded before first use and again when static
 * state is reset.
 */
namespace Vestrel.Profiles;

/// <summary>Every category of the game, found on first use in the assemblies whose names pass the patterns.</summary>
public static class ProfilesMetadataCache
{
    private static readonly Dictionary<Type, ProfileTypeMetadata> Registry = [];
    private static readonly List<string> AllowedAssemblyPatterns = [];
    private static readonly List<string> DisallowedAssemblyPatterns = [];

    static ProfilesMetadataCache()
    {
        UseDefaultPatterns();
        StaticState.OnReset(UseDefaultPatterns);
    }

    public static IReadOnlyDictionary<Type, ProfileTypeMetadata> ProfileTypes
    {
        get
        {
            // Game data may be read ahead on a worker while the main thread asks too.
            lock (Registry)
            {
                // Empty stands for not yet scanned, so a scan that finds no category is repeated
                // on the next read.
                if (Registry.Count == 0)
                {
                    var assemblies = AssemblyUtility.GetAllGameAssemblies(AllowedAssemblyPatterns, DisallowedAssemblyPatterns);
                    foreach (var category in assemblies.SelectMany(ProfileAttribute.GetAllTypesFromAssembly))
                    {
                        Registry.Add(category.ProfileType, category);
                    }
                }

                return Registry;
            }
        }
    }

    public static void AllowAssemblyNamePattern(string pattern) => AddPattern(AllowedAssemblyPatterns, pattern);

    public static void DisallowAssemblyNamePattern(string pattern) => AddPattern(DisallowedAssemblyPatterns, pattern);

    public static void ClearAssemblyNamePatterns()
    {
        AllowedAssemblyPatterns.Clear();
        DisallowedAssemblyPatterns.Clear();
        Clear();
    }

    public static void Clear()
    {
        lock (Registry)
        {
            Registry.Clear();
        }
    }

    private static void AddPattern(List<string> patterns, string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // An empty pattern is ignored and leaves the registry as it is.
        if (pattern.Length > 0)
        {
            patterns.Add(pattern);
            Clear();
        }
    }

    private static void UseDefaultPatterns()
    {
        // Clearing first makes a reset replace the patterns added since. It also empties the
        // registry, which AddRange below, unlike AddPattern, does not.
        ClearAssemblyNamePatterns();
        AllowedAssemblyPatterns.AddRange(AssemblyUtility.DefaultAllowedAssemblyPatterns);
        DisallowedAssemblyPatterns.AddRange(AssemblyUtility.DefaultDisallowedAssemblyPatterns);
    }
}
