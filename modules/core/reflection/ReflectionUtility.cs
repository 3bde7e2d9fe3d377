/*
 * Looks up methods through one shared cache, whose text keys record which kind of search was made.
 * Names that were not found are cached as null too, so a repeated miss costs no new search.
 * GetGenericMethod builds on GetGenericBaseMethod but throws on a miss, which stores nothing under
 * its own key.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>Cached look-ups of public methods by name. Safe on any thread.</summary>
public static class ReflectionUtility
{
    private static readonly ConcurrentDictionary<string, MethodInfo?> MethodCache = new();

    /// <summary>
    /// Overloads share a name, and the first one that reflection lists is taken.
    /// </summary>
    public static MethodInfo? GetMethod(Type type, string methodName) =>
        MethodCache.GetOrAdd(MakeKey(type, methodName), _ => MethodsNamed(type, methodName).FirstOrDefault());

    public static MethodInfo? GetGenericBaseMethod(Type type, string methodName, int genericArgCount = 0) =>
        MethodCache.GetOrAdd(
            $"{MakeKey(type, methodName)}<{genericArgCount}>",
            _ => MethodsNamed(type, methodName).FirstOrDefault(method => method.GetGenericArguments().Length == genericArgCount));

    /// <summary>The generic method of that name, closed over <paramref name="argTypes"/>. It must exist.</summary>
    public static MethodInfo GetGenericMethod(Type type, string methodName, params Type[] argTypes) =>
        MethodCache.GetOrAdd(
            MakeKey(type, methodName, argTypes),
            _ => GetGenericBaseMethod(type, methodName, argTypes.Length)?.MakeGenericMethod(argTypes)
                ?? throw new MissingMethodException(type.FullName, methodName))!;

    /// <summary>
    /// Method Get of class A.B with the argument C.D gives "A.B$Get?C.D". GetGenericBaseMethod
    /// appends a count such as "&lt;1&gt;", which keeps its open methods apart.
    /// </summary>
    public static string MakeKey(Type type, string methodName, params Type[] argTypes) =>
        $"{type.FullName}${methodName}{string.Concat(argTypes.Select(argument => "?" + argument.FullName))}";

    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name) => type.GetMethods().Where(method => method.Name == name);
}
