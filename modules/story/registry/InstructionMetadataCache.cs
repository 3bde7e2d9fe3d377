/*
 * Finds instruction classes by scanning the game's assemblies, and keeps the result until
 * something clears it. The scan runs on the first read of InstructionTypes, limited by the allowed
 * and disallowed name patterns. Each change to the patterns also empties the cache, so the next
 * read scans again with the new ones.
 */
using System.Reflection;

namespace Vestrel.Story.Extensions;

/// <summary>The marked instruction classes by key, for factories that do not list their kinds by hand.</summary>
public static class InstructionMetadataCache
{
    private static readonly Dictionary<string, InstructionTypeMetadata> TypesByKey = [];
    private static readonly List<string> AllowedAssemblyPatterns = [];
    private static readonly List<string> DisallowedAssemblyPatterns = [];

    static InstructionMetadataCache()
    {
        RestoreDefaultPatterns();
        // The static constructor runs only once, so later resets need this callback to bring back
        // the defaults.
        StaticState.OnReset(RestoreDefaultPatterns);
    }

    /// <exception cref="ArgumentException">Two classes have the same key.</exception>
    public static IReadOnlyDictionary<string, InstructionTypeMetadata> InstructionTypes
    {
        get
        {
            // Empty stands for not yet scanned, so a scan that finds nothing is repeated on the
            // next read.
            if (TypesByKey.Count == 0)
            {
                Cache();
            }

            // This is the live dictionary: a caller who keeps it sees it emptied by Clear.
            return TypesByKey;
        }
    }

    public static void Clear() => TypesByKey.Clear();

    public static void AllowAssemblyNamePattern(string? pattern) => AddPattern(AllowedAssemblyPatterns, pattern);

    public static void DisallowAssemblyNamePattern(string? pattern) => AddPattern(DisallowedAssemblyPatterns, pattern);

    public static void ClearAssemblyNamePatterns()
    {
        AllowedAssemblyPatterns.Clear();
        DisallowedAssemblyPatterns.Clear();
        Clear();
    }

    private static void RestoreDefaultPatterns()
    {
        // Emptied before the defaults are added, or each reset would add them once more. This also
        // drops the cached types.
        ClearAssemblyNamePatterns();
        AllowedAssemblyPatterns.AddRange(AssemblyUtility.DefaultAllowedAssemblyPatterns);
        DisallowedAssemblyPatterns.AddRange(AssemblyUtility.DefaultDisallowedAssemblyPatterns);
    }

    private static void AddPattern(List<string> patterns, string? pattern)
    {
        // A null or empty pattern is ignored and leaves the cache as it is.
        if (!string.IsNullOrEmpty(pattern))
        {
            patterns.Add(pattern);
            Clear();
        }
    }

    private static void Cache() =>
        AssemblyUtility.GetAllGameAssemblies(AllowedAssemblyPatterns, DisallowedAssemblyPatterns).ForEach(CacheAssemblyTypes);

    private static void CacheAssemblyTypes(Assembly assembly)
    {
        foreach (var metadata in InstructionAttribute.GetAllTypesFromAssembly(assembly))
        {
            TypesByKey.Add(metadata.Key, metadata);
        }
    }
}
