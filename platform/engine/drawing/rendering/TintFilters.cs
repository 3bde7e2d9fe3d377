using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Keeps the colour filters that tint pictures, so that a steady tint costs no allocation.</summary>
internal static class TintFilters
{
    private const int Capacity = 512;

    [ThreadStatic]
    private static Dictionary<(uint Tint, SKColorFilter? Before), SKColorFilter>? _filters;

    /// <summary>A filter that multiplies by a colour's red, green and blue, after another filter if one is given.</summary>
    public static SKColorFilter? For(Color color, SKColorFilter? before)
    {
        var tint = color.ToSkia().WithAlpha(byte.MaxValue);
        if (tint == SKColors.White)
        {
            return before;
        }

        _filters ??= [];
        if (_filters.TryGetValue(((uint)tint, before), out var known))
        {
            return known;
        }

        if (_filters.Count == Capacity)
        {
            foreach (var old in _filters.Values)
            {
                old.Dispose();
            }

            _filters.Clear();
        }

        var multiply = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        return _filters[((uint)tint, before)] = before is null ? multiply : SKColorFilter.CreateCompose(multiply, before);
    }
}
