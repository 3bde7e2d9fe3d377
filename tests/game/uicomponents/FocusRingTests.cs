using System.Reflection;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class FocusRingTests : ScreenTest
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

    [Fact]
    public void The_ring_takes_the_shape_of_each_control_it_moves_to()
    {
        var round = Show(new Shape { IsEllipse = true }.On("Round").Size(120).At(0, 600)).SceneObject;
        var rounded = Show(new Shape { Radius = 24 }.On("Rounded").Size(300).At(0, 0)).SceneObject;
        var card = Show(new HitArea().On("Card").Size(300).At(0, -600)).SceneObject;
        var ring = FocusRing.Template.Instantiate(Page);
        Step();

        var seen = new List<(bool, float)>();
        foreach (var target in new[] { round, card, rounded, card })
        {
            ring.Show(target);
            Step();
            var outer = ring.SceneObject.Get<Shape>()!;
            seen.Add((outer.IsEllipse, outer.Radius.TopLeft));
        }

        Assert.Equal([(true, 18), (false, 18), (false, 42), (false, 18)], seen);
    }

    [Fact]
    public void The_ring_stands_out_round_a_control_it_comes_back_to_and_keeps_to_the_spaces_round_a_link_in_a_text()
    {
        var card = Show(new HitArea().On("Card").Size(300).At(0, 600)).SceneObject;
        var text = Show(new Label { Text = "Read the <link=terms>terms</link> first", FontSize = 44 }.On("Text").Size(800, 200));
        var link = text.Links.Single().SceneObject;
        var ring = FocusRing.Template.Instantiate(Page);
        Step();

        var reaches = new List<float>();
        foreach (var target in new[] { card, card, link, link })
        {
            ring.Show(target);
            Step();
            reaches.Add((ring.SceneObject.Rect.Width - target.Rect.Width) / 2);
            ring.Hide();
            Step();
        }

        Assert.Equal([18, 18, 9, 9], reaches);
        Assert.InRange(reaches[2], 0, text.PreferredSize("a a").X - text.PreferredSize("aa").X + 2);   // a space, and the sides of letters
    }

    [Theory]
    [InlineData("row", 18, false)]          // a row that lays out its own children: the ring is not one of them
    [InlineData("row of a list", 0, false)] // a list clips what lies outside it, so the ring keeps inside the row, and not round
    [InlineData("round face", 18, true)]    // a badge whose face is a disc as large as itself
    [InlineData("sliding in", 18, false)]   // a choice that slides in from beyond the clip has room once it stands
    public void The_ring_keeps_the_size_and_shape_of_what_it_rings(string kind, float reach, bool isEllipse)
    {
        var target = kind switch
        {
            "row" => new HitArea().On("Row").Size(600, 132).Row(gap: 28).With(new Shape().On("Sign").Size(80), new Shape().On("Chevron").Size(48)),
            "round face" => new HitArea().On("Badge").Size(168).With(new Shape { IsEllipse = true }.On("Face").Size(168)),
            "sliding in" => new HitArea().On("Option").Size(700, 134),
            _ => new HitArea().On("Cell").Size(864, 148),
        };
        var clipped = kind is "row of a list" or "sliding in";
        Show(clipped ? new HitArea().On("List").Size(864, 600).Having(new RectClip()).With(target.At(0, 226)) : target);
        var round = Show(new Shape { IsEllipse = true }.On("Round").Size(120).At(0, 900)).SceneObject;
        var ring = FocusRing.Template.Instantiate(Page);
        Step();

        // The ring comes from a round button, as it does from the reading bar's Home to a choice.
        ring.Show(round);
        Step();
        ring.Show(target.SceneObject);
        Step(2);
        if (kind == "sliding in")
        {
            target.SceneObject.At(0, 0);
            Step(2);
        }

        var outer = ring.SceneObject.Get<Shape>()!;
        Assert.Equal(
            (reach, reach, isEllipse),
            ((ring.SceneObject.Rect.Width - target.SceneObject.Rect.Width) / 2, (ring.SceneObject.Rect.Height - target.SceneObject.Rect.Height) / 2,
                outer.IsEllipse));
    }

    [Theory]
    [InlineData("swatch", true, 26)]   // a round colour a little inside its cell
    [InlineData("card", false, 42)]    // a rounded card beneath its cell's top, its corners with the ring's reach round them
    [InlineData("day", false, 54)]     // a rounded plate inset all round: the ring's corners are round the plate's, from as far out
    [InlineData("badge", false, 18)]   // a small badge in a corner is no face: the ring is the cell's rectangle
    public void The_ring_takes_the_corners_of_a_face_that_fills_most_of_its_control(string kind, bool isEllipse, float radius)
    {
        var target = kind switch
        {
            "swatch" => new HitArea().On("Swatch").Size(84).With(new Shape { IsEllipse = true }.On("Color").Size(68)),
            "card" => new HitArea().On("Item").Size(250, 300).With(new Shape { Radius = 24 }.On("Card").Size(250, 280).At(0, 10)),
            "day" => new HitArea().On("Day").Size(330, 316).With(new Shape { Radius = 24 }.On("Plate").Fill(12)),
            _ => new HitArea().On("Cell").Size(300).With(new Shape { Radius = 24 }.On("Badge").Size(60).At(100, 100)),
        };
        Show(target);
        var ring = FocusRing.Template.Instantiate(Page);
        Step();

        ring.Show(target.SceneObject);
        Step(2);

        var outer = ring.SceneObject.Get<Shape>()!;
        Assert.Equal((isEllipse, radius), (outer.IsEllipse, outer.Radius.TopLeft));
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
