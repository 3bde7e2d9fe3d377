namespace Vestrel.Core;

/// <summary>Tells a content editor to offer the components that derive from a type for this member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ComponentSelectorAttribute(Type? baseType = null) : Attribute
{
    public Type? BaseType { get; } = baseType;
}

/// <summary>Tells a content editor to show this member only while another property has a given value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShowIfAttribute(string sourcePropertyName, object? conditionValue = null) : Attribute
{
    public string SourcePropertyName { get; } = sourcePropertyName;

    public object? ConditionValue { get; } = conditionValue;
}
