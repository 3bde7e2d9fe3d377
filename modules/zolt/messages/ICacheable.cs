namespace Vestrel.ZOLT;

/// <summary>Something that the caches can find by its id and age by its time.</summary>
public interface ICacheable
{
    string? Identifier { get; }

    double Timestamp { get; }
}
