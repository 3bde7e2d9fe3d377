namespace Vestrel.Core;

/// <summary>One row of a lookup table that authors fill in.</summary>
public sealed class SerializableKeyValue<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; set; } = key;

    public TValue Value { get; set; } = value;
}
