namespace Vestrel.Folivar.Core;

public static class StringExtensions
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>A 31-bit FNV-1a hash over the UTF-16 units: unlike the runtime's own, the same on every device and in every run.</summary>
    public static int StableHash(this string? text) =>
        text is null ? 0 : (int)(text.Aggregate(OffsetBasis, (hash, unit) => unchecked((hash ^ unit) * Prime)) & int.MaxValue);
}
