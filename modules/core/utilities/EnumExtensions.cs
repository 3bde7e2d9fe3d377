using System.Reflection;

namespace Vestrel.Core;

/// <summary>The display text of an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string stringValue) : Attribute
{
    public string StringValue { get; } = stringValue;
}

public static class EnumExtensions
{
    /// <summary>The member's display text, or its name when it has none.</summary>
    public static string GetStringValue(this Enum value)
    {
        var member = value.GetType().GetField(value.ToString())
            ?? throw new ArgumentException($"{value} is not a member of {value.GetType().Name}", nameof(value));

        return DisplayText(member) ?? member.Name;
    }

    /// <summary>The first member with exactly this display text or name.</summary>
    public static T FromStringValue<T>(this string value) where T : struct, Enum
    {
        var found = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(member => member.Name == value || (DisplayText(member) is { } text && text == value));

        return (T?)found?.GetValue(null) ?? throw new ArgumentException($"Value {value} not found in enum of type {typeof(T).Name}");
    }

    public static bool ContainsEnum<T>(this IEnumerable<T> collection, string value) where T : struct, Enum =>
        collection.Contains(FromStringValue<T>(value));

    private static string? DisplayText(FieldInfo member) => member.GetCustomAttribute<StringValueAttribute>()?.StringValue;
}
