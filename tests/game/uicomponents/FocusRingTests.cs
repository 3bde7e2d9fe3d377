using System.Reflection;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class FocusRingTests
{
    /// <summary>What the ring is drawn over: every colour of the palette, which the screens are built of, and a spread of art.</summary>
    public static TheoryData<string, Color> Backgrounds()
    {
        var data = new TheoryData<string, Color>();
        foreach (var field in typeof(Palette).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(Color)))
        {
            data.Add(field.Name, (Color)field.GetValue(null)!);
        }

        float[] steps = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1];
        foreach (var (r, g, b) in steps.SelectMany(r => steps.SelectMany(g => steps.Select(b => (r, g, b)))))
        {
            data.Add($"art {r} {g} {b}", new Color(r, g, b));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void One_band_of_the_ring_stands_out_from_whatever_it_is_drawn_over(string name, Color background)
    {
        var (dark, light) = FocusRing.Tones;
        var best = Math.Max(Contrast(dark, background), Contrast(light, background));

        Assert.True(best >= 3, $"{name}: {best:0.00}");
        Assert.True(Contrast(dark, light) >= 3);
    }

    /// <summary>The ratio of the relative luminances, each with 0.05 of flare added, the lighter over the darker.</summary>
    private static double Contrast(Color a, Color b)
    {
        var (first, second) = (Luminance(a), Luminance(b));
        return (Math.Max(first, second) + 0.05) / (Math.Min(first, second) + 0.05);
    }

    private static double Luminance(Color color) => (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
