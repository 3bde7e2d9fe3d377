using System.Collections.Concurrent;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>Creates objects of classes that are known only at run time. Safe on any thread.</summary>
public static class InstanceFactory
{
    private static readonly ConcurrentDictionary<Type, ConstructorInvoker?> Constructors = new();
    private static readonly ConcurrentDictionary<string, Type?> Types = new();

    private static IReadOnlyList<string> AllowedAssemblyPatterns => AssemblyUtility.DefaultAllowedAssemblyPatterns;

    /// <summary>A new object, or null when the type has no public constructor without parameters.</summary>
    public static object? CreateInstance(Type? type) => type is null ? null : Constructors.GetOrAdd(type, FindConstructor)?.Invoke();

    /// <summary>A new object of the game's class with this full name, or null when there is none.</summary>
    public static object? CreateInstance(string? className) => CreateInstance(TypeNamed(className));

    /// <summary>The game's class with this full name, or null when there is none. Nothing is created.</summary>
    public static Type? TypeNamed(string? className) => string.IsNullOrEmpty(className) ? null : Types.GetOrAdd(className, FindType);

    private static ConstructorInvoker? FindConstructor(Type type) =>
        type is { IsValueType: false, IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor(Type.EmptyTypes) is { } constructor
            ? ConstructorInvoker.Create(constructor)
            : null;

    // Names come from data, so they are compared rather than handed to the runtime's type-name parser.
    private static Type? FindType(string className) =>
        AssemblyUtility.GetAllGameAssemblies(AllowedAssemblyPatterns, [])
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.FullName == className);
}
