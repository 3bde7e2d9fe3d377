/*
 * Checks small helpers for text, versions, languages, capability flags, enumerations, geometry and
 * scene rectangles. Nearly every test feeds literal values to one group of helpers and compares
 * the results, so the expected values are the rules to keep. The rectangle test alone builds scene
 * objects, and it measures them before and after the changes.
 */
namespace Vestrel.Core.Tests;

public sealed class UtilitiesTests : EngineTest
{
    private enum Pronoun
    {
        [StringValue("They / Them")]
        NonBinary,
        Other,
    }

    /// <summary>
    /// Names are filled in before positions. An unknown name stays as written, or loses one pair of
    /// braces to the positional formatting. A filled-in value is not formatted again, so the "{0}"
    /// from brace survives instead of becoming "a".
    /// </summary>
    [Theory]
    [InlineData("{{name}} [name] < name > {1}", "Ann Ann Ann b")]
    [InlineData("<b>[unknown]</b> {0}", "<b>[unknown]</b> a")]
    [InlineData("[[name] [name]]", "[Ann Ann]")]
    [InlineData("{{literal}} {brace}", "{literal} {0}")]
    public void Named_placeholders_are_filled_beside_positional_ones(string format, string expected) =>
        Assert.Equal(expected, format.SmartFormat(new Dictionary<string, object> { ["name"] = "Ann", ["brace"] = "{0}" }, "a", "b"));

    [Fact]
    public void Texts_are_formatted()
    {
        Assert.Equal(["00:59", "0:00:59", "1:02:05"], [59.ToTimeString(), 59.ToTimeString(ignoreZeroHours: false), 3725.ToTimeString()]);
        // 11 ends in 1 but takes "th", while 103 goes by its last digit.
        Assert.Equal(["11th", "22nd", "103rd", "-1th"], new[] { 11, 22, 103, -1 }.Select(StringUtility.ToOrdinal));
        Assert.Equal(["buses", "stories", "boxess"], new[] { "bus", "story", "boxes" }.Select(StringUtility.Pluralize));
        Assert.Equal("LookType", "look_type".SnakeToPascalCase());
        Assert.Equal("Story UI Profile", "StoryUIProfile".SplitPascalCase());
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", "abc".SHA1Hash());
        // The day comes first: read as the first of February, the text would give 31 days, or
        // 2678400 seconds.
        Assert.Equal(86400, "02-01-1970".ConvertToTimestamp());
    }

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9 although "1.10" sorts before "1.9" as text. The
    /// lenient comparison counts a missing part as 0; the strict one puts the shorter version first
    /// when the shared parts are equal.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1, 1)]
    [InlineData("1.2", "1.2.0", 0, -1)]
    [InlineData("1.2.3", "2", -1, -1)]
    public void Versions_compare_by_number(string first, string second, int lenient, int strict) =>
        Assert.Equal((lenient, strict), (first.CompareVersion(second), first.CompareGameVersions(second)));

    [Theory]
    [InlineData("fr-CA", "fr")]
    [InlineData("de", "de")]
    [InlineData("sr-Latn", "hr")] // the Serbo-Croatian languages share one text
    [InlineData("hr", "hr")]
    [InlineData("pt-BR", "en")]
    [InlineData("", "en")]
    public void A_system_language_gives_the_code_of_a_text_the_game_has(string culture, string code) =>
        Assert.Equal(code, LanguageUtility.GetLanguageCode(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Capabilities_are_bits_and_their_names_are_those_fully_on()
    {
        var capabilities = new IOSCapabilities();
        // With nothing enabled, "all of none" still holds, whereas "any" needs at least one shared
        // bit.
        Assert.Equal((true, false, false), (capabilities.AreAllCapabilitiesEnabled(IOSCapabilityFlags.None),
            capabilities.AreAnyCapabilitiesEnabled(IOSCapabilityFlags.GameCenter), capabilities.HasEnabledCapabilities()));

        Assert.Equal("None", capabilities.ToString());
        capabilities.EnableCapability(IOSCapabilityFlags.PushNotifications | IOSCapabilityFlags.GameCenter);
        Assert.Equal("GameCenter, PushNotifications", capabilities.ToString());
        // Bit 30 has no name in the enumeration: it raises the count to 3 but adds nothing to the
        // two names.
        capabilities.ToggleCapability((IOSCapabilityFlags)(1 << 30));
        Assert.Equal(["GameCenter", "PushNotifications"], capabilities.GetEnabledCapabilityNames());
        Assert.Equal(3, capabilities.GetEnabledCapabilitiesCount());
        // GameCenter is on and bit 20 is off, which satisfies "any" but not "all".
        Assert.True(capabilities.AreAnyCapabilitiesEnabled(IOSCapabilityFlags.GameCenter | (IOSCapabilityFlags)(1 << 20)));
        Assert.False(capabilities.AreAllCapabilitiesEnabled(IOSCapabilityFlags.GameCenter | (IOSCapabilityFlags)(1 << 20)));

        capabilities.DisableCapability(IOSCapabilityFlags.GameCenter);
        // Bit 30 is still on here, so the list too holds just the named flags.
        Assert.Equal([IOSCapabilityFlags.PushNotifications], capabilities.GetEnabledCapabilitiesList());
    }

    [Fact]
    public void Enumerations_are_found_by_display_text_or_name()
    {
        Assert.Equal(Pronoun.NonBinary, "They / Them".FromStringValue<Pronoun>());
        // A member without the attribute falls back to its own name.
        Assert.Equal(["They / Them", "Other"], Enum.GetValues<Pronoun>().Select(member => member.GetStringValue()));
        Assert.Throws<ArgumentException>(() => "nonbinary".FromStringValue<Pronoun>());
        // ToEnum goes by member name and ignores case, with a fallback and a warning for a miss.
        // FromStringValue throws instead, and does not accept this spelling.
        Assert.Equal(Pronoun.NonBinary, "nonbinary".ToEnum(Pronoun.Other));
        Assert.Equal(Pronoun.Other, "nobody".ToEnum(Pronoun.Other));
        ExpectWarning("value provided was nobody");
    }

    [Fact]
    public void Structures_round_and_clamp()
    {
        // Halves go to the even neighbour: 2.5 to 2 and -3.5 to -4.
        Assert.Equal(new Vector2Int(2, -4), new Vector2(2.5f, -3.5f).RoundToInt());
        // The negative size makes the rectangle span 0 to 10 on both axes. A border of 1 leaves 1
        // to 9, so -5 becomes 1 and 50 becomes 9.
        Assert.Equal(new Vector2Int(1, 9), new RectInt(10, 10, -10, -10).ClosestPointWithBorder(new Vector2Int(-5, 50), new Vector2Int(1, 1)));
        Assert.False(new RectInt(0, 0, 2, 2).Overlaps(new RectInt(2, 0, 2, 2)));
        Assert.Equal(new Vector3(0.5f, 1, 1), Color.Cyan.ToHSV());
        // Red, green and blue are the largest channel in turn, as each takes its own path to the
        // hue, and the grey has no saturation. Comparing hex texts absorbs the rounding of floats.
        Assert.All([Color.Hex(0xC83264), Color.Hex(0x32C864), Color.Hex(0x6432C8), Color.Grey with { R = 0.2f, G = 0.2f, B = 0.2f }],
            color => Assert.Equal(color.ToHex(), color.ToHSV().HSVToColor().ToHex()));
    }

    [Fact]
    public void A_rectangle_stays_in_place_when_it_is_re_anchored_or_matched()
    {
        var panel = new SceneObject("Panel") { SizeDelta = new Vector2(400, 200), AnchoredPosition = new Vector2(30, 0) };
        var zoomed = new SceneObject("Zoomed") { SizeDelta = new Vector2(64, 64), LocalScale = new Vector2(2) };
        var card = new SceneObject("Card") { SizeDelta = new Vector2(100, 50), AnchoredPosition = new Vector2(50, 25) };
        var twin = new SceneObject("Twin");
        card.SetParent(panel);
        twin.SetParent(zoomed);
        // Measured once the card has its parent and before any anchor moves, as the reference for
        // both rectangles.
        var place = card.GetWorldRect();

        card.SmartChangeAnchors(Anchor.TopLeft, Anchor.TopRight, Anchor.Bottom);
        // The twin's parent is scaled by 2, so equal world rectangles need a local size half as
        // large.
        twin.CopyPropertiesFrom(card);
        card.SetAnchorsToBounds();

        Assert.Equal([place, place], [card.GetWorldRect(), twin.GetWorldRect()]);
        // The card reaches from the panel's centre 100 to the right and 50 up. On a panel of 400
        // by 200 that is 200/400 to 300/400 across and 100/200 to 150/200 upwards.
        Assert.Equal((new Vector2(0.5f), new Vector2(0.75f)), (card.AnchorMin, card.AnchorMax));
    }
}
