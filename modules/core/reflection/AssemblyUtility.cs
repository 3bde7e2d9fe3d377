using System.Reflection;

namespace Vestrel.Core;

/// <summary>Finds the game's own classes by base class or interface.</summary>
public static class AssemblyUtility
{
    private const string OwnAssemblyPrefix = "Vestrel.";

    private static readonly Lazy<bool> OwnAssembliesLoaded = new(LoadOwnAssemblies);

    public static IReadOnlyList<string> DefaultAllowedAssemblyPatterns { get; } = ["com.rivozizedazedud", OwnAssemblyPrefix];

    /// <summary>
    /// Tests and the visual editor stay out of the game's scans: the editor runs inside the same app, and its own events and plug-ins
    /// must not stand in for the game's where data names them. <see cref="InstanceFactory"/> alone still finds the editor's classes.
    /// </summary>
    public static IReadOnlyList<string> DefaultDisallowedAssemblyPatterns { get; } = [".tests", ".Tests", ".VisualEditor"];

    public static List<Assembly> GetAllGameAssemblies(
        IReadOnlyList<string>? allowedAssemblyPatterns = null,
        IReadOnlyList<string>? disallowedAssemblyPatterns = null)
    {
        _ = OwnAssembliesLoaded.Value;
        var allowed = allowedAssemblyPatterns ?? DefaultAllowedAssemblyPatterns;
        var disallowed = disallowedAssemblyPatterns ?? DefaultDisallowedAssemblyPatterns;
        return [.. AppDomain.CurrentDomain.GetAssemblies().Where(each => Matches(each, allowed) && !Matches(each, disallowed))];
    }

    public static List<Type> GetAllDerivedTypes<T>(IReadOnlyList<string>? allowed = null, IReadOnlyList<string>? disallowed = null) =>
        [.. ConcreteClasses(allowed, disallowed).Where(type => type.IsSubclassOf(typeof(T)))];

    public static List<Type> GetAllInterfaceImplementations<T>(
        IReadOnlyList<string>? allowed = null,
        IReadOnlyList<string>? disallowed = null) =>
        [.. ConcreteClasses(allowed, disallowed).Where(typeof(T).IsAssignableFrom)];

    /// <summary>
    /// Loads the game's assemblies and their classes on a worker, while the first scene is built, so that the first scan for
    /// plug-ins, which the first frame makes, finds them loaded.
    /// </summary>
    public static Task LoadInBackground() => Workers.Run(() => ConcreteClasses(null, null).Count());

    public static void CacheType<T>(ref Type? profileType) => profileType = GetAllDerivedTypes<T>()[0];

    private static IEnumerable<Type> ConcreteClasses(IReadOnlyList<string>? allowed, IReadOnlyList<string>? disallowed) =>
        GetAllGameAssemblies(allowed, disallowed)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false });

    private static bool Matches(Assembly assembly, IReadOnlyList<string> patterns) =>
        assembly.FullName is { } name && patterns.Any(pattern => name.Contains(pattern, StringComparison.Ordinal));

    // The runtime loads an assembly only when its code first runs, and a scan before that would miss its classes.
    private static bool LoadOwnAssemblies()
    {
        var deployed = (string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "";
        var ownNames = deployed.Split(Path.PathSeparator)
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.StartsWith(OwnAssemblyPrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var name in ownNames)
        {
            Assembly.Load(name);
        }

        return true;
    }
}
