namespace Vestrel.Folivar.Core;

/// <summary>Tells a content editor that a number must be greater than a bound.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GreaterThanAttribute(float minValue) : Attribute
{
    public float MinValue { get; } = minValue;
}

/// <summary>Tells a content editor between which bounds both components of a vector lie.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Vector2RangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
