/*
 * Checks how character looks are stored, compared, coloured, cleared of a category and handed to a
 * view, mostly without drawing anything. Most tests decode a look from JSON through Read, run one
 * operation and compare the JSON or dictionaries that result. The test of the accessor-driven
 * controller uses RecordingLookView instead, which keeps what it is given so that the values can
 * be inspected.
 */
using Vestrel.Characters;
using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.Tests;

public sealed class CharacterLookTests : EngineTest
{
    /// <summary>
    /// The cut-off looks at the unrounded value: exactly 1 is left out, while 0.99996 is stored
    /// although four decimals turn it into 1.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(0.99996, ""","opacities":{"Makeup":1}""")]
    [InlineData(0.12345678, ""","opacities":{"Makeup":0.1235}""")]
    public void Only_translucent_opacities_are_stored_and_they_are_rounded(double opacity, string stored)
    {
        var look = Read<CharacterLook>("""{"items":{"Hair":2},"colors":{"Skin":4}}""");
        look.SetOpacity("Makeup", opacity);

        Assert.Equal("""{"items":{"Hair":2},"colors":{"Skin":4}""" + stored + "}", JsonEncoder.ToJsonString(look));
        // The look's own ToJsonString, unlike the encoder, keeps the full value and writes it even
        // when it is 1.
        Assert.Equal(opacity, JsonNode.Parse(look.ToJsonString())["Opacities"]["Makeup"].AsDouble);
    }

    [Fact]
    public void Looks_are_equal_by_their_entries_in_any_order()
    {
        var comparer = new CharacterLookComparer();
        var look = Read<CharacterLook>("""{"items":{"Hair":2,"Body":1}}""");
        var same = Read<CharacterLook>("""{"items":{"Body":1,"Hair":2}}""");
        Assert.True(comparer.Equals(look, same));
        Assert.Equal(comparer.GetHashCode(look), comparer.GetHashCode(same));

        // Neither JSON named a skeleton. Assigning one, even the value the other look reports,
        // makes the two differ, so an explicit skeleton counts as an entry of its own.
        same.Skeleton = look.Skeleton;
        Assert.False(comparer.Equals(look, same));
        Assert.False(comparer.Equals(null, null));
    }

    [Fact]
    public void Derived_colours_cascade_and_spare_the_players_own_choice()
    {
        // Skin holds a number instead of a list, which costs that key alone; the rules for Hair
        // and Eyebrows still load.
        var mapping = CharacterLookConfigLoader.LoadColorMapping("""
            {"Skin": 5,
             "Hair": [{"id": 3, "mapping": {"Eyebrows": 4, "FacialHair": 3}}],
             "Eyebrows": [{"id": 4, "mapping": {"Lashes": 9}}]}
            """);
        ExpectError("Failed to decode color mapping for key 'Skin'");
        var stored = Read<CharacterLook>("""{"colors":{"Hair":3,"FacialHair":7}}""");

        var drawn = CharacterLookManager.CloneAndApplyDefaultColors(stored, mapping);
        // Hair 3 gives Eyebrows 4, and that derived 4 gives Lashes 9. FacialHair would become 3,
        // but the stored 7 wins.
        Assert.Equal(new Dictionary<string, int> { ["Hair"] = 3, ["FacialHair"] = 7, ["Eyebrows"] = 4, ["Lashes"] = 9 }, drawn.Colors);
        // The derived colours went into the clone; the stored look still has its two entries.
        Assert.Equal(2, stored.Colors.Count);

        CharacterLookManager.RemoveDefaultColorsFromLook(drawn, mapping);
        // Removal is not the exact reverse of the cascade. Eyebrows 4 equals what Hair 3 derives
        // and goes, FacialHair 7 differs from the derived 3 and stays, and Lashes 9 stays too.
        Assert.Equal(new Dictionary<string, int> { ["Hair"] = 3, ["FacialHair"] = 7, ["Lashes"] = 9 }, drawn.Colors);
    }

    [Fact]
    public void A_configuration_with_gaps_keeps_what_it_has()
    {
        var config = CharacterLookConfigLoader.LoadLookConfig("""
            {"categories": [{"name": "Outfit", "subcategories": [
                {"name": "Top", "color": "Dye", "items": [{"name": "Shirt", "slots": [{"area": "head", "color": "Cloth"}]}]}]}]}
            """);
        ExpectError("Errors occurred while decoding character look config.");
        var look = Read<CharacterLook>("""{"items":{"Shirt":1,"Hair":2},"colors":{"Cloth":1,"Dye":2}}""");

        // Shirt belongs to Top in Outfit and goes, together with Cloth, the colour of its slot.
        // Dye, the colour of the subcategory, stays, and so does Hair, which this configuration
        // does not know.
        var emptied = new CharacterLookItemRemover(new() { LookConfig = config }).RemoveCharacterLookCategoryFromLook(look, "Outfit");

        Assert.Equal(["Top"], emptied);
        Assert.Equal("""{"items":{"Hair":2},"colors":{"Dye":2}}""", JsonEncoder.ToJsonString(look));
        // The lower-case "head" is read as Body, and the slot is kept.
        Assert.Equal(LookArea.Body, config.FindSubcategory("Top")!.ItemTypes[0].Slots[0].Area);
    }

    [Fact]
    public void A_premade_look_is_written_without_its_empty_parts()
    {
        var premade = new PremadeLookProfile(7, SkeletonType.Male, new() { ["Hair"] = 10012 }, null, new() { ["X"] = 0.123456 }, null);

        // Profile id 7 of the male skeleton is written as 10007. The two null parts leave no key,
        // and the opacity is rounded to four decimals.
        Assert.Equal("""{"id":10007,"items":{"Hair":10012},"opacities":{"X":0.1235}}""", JsonEncoder.ToJsonString(premade));
    }

    [Fact]
    public void The_look_with_named_fields_stores_all_but_its_skeleton_and_body_freckles()
    {
        var look = new PlayerLookWithFields.Builder().SetCoat(3).Build();
        look.Colors = new PlayerLookColors.Builder().SetIris(2).Build();
        (look.Expression, look.Skeleton, look.BodyFreckles) = (CharacterExpression.Sad, SkeletonType.Boy, 1);

        var copy = Read<PlayerLookWithFields>(JsonEncoder.ToJsonString(look));

        // Skeleton and BodyFreckles were set to non-zero values above, so their absence here shows
        // that encoding dropped them. The filter hides fields that are merely zero.
        Assert.Equal(["Coat", "Expression"], copy.ToDictionary().Where(item => item.Value != 0).Select(item => item.Key));
        Assert.Equal(2, copy.Colors.Iris);
    }

    [Fact]
    public void A_look_with_named_fields_is_drawn_whole_and_an_accessor_without_one_draws_a_bare_figure()
    {
        var look = new PlayerLookWithFields.Builder().SetCoat(3).SetHair(7).Build();
        (look.Colors, look.Skeleton) = (new PlayerLookColors.Builder().SetHair(2).Build(), SkeletonType.Boy);
        var (dressed, bare) = (new RecordingLookView(), new RecordingLookView());

        Await(new AccessedLookController(dressed, new PlayerLookAccessor(look)).UpdateLook());
        Await(new AccessedLookController(bare, new PlayerLookAccessor()).UpdateLook());

        // The skeleton reaches the view as an ordinary item under "SkeletonType", with the enum's
        // number as its id.
        Assert.Equal(
            (3, 7, (int)SkeletonType.Boy, 2),
            (dressed.Items["Coat"], dressed.Items["Hair"], dressed.Items["SkeletonType"], dressed.Colors["Hair"]));
        // Unset fields are passed on as well: only a few were given a value, yet 27 items and 11
        // colours arrive.
        Assert.Equal((27, 11), (dressed.Items.Count, dressed.Colors.Count));
        Assert.Equal([CharacterLookUpdateFlags.All], dressed.Updates);
        Assert.All(bare.Items.Values.Concat(bare.Colors.Values), id => Assert.Equal(0, id));
    }

    /// <summary>
    /// Matching is case-sensitive, so "M" falls back just like empty and null. The two fallbacks
    /// differ: the figure becomes Female, the pronouns NonBinary.
    /// </summary>
    [Theory]
    [InlineData("m", CharacterGender.Male, PronounGender.Male)]
    [InlineData("f", CharacterGender.Female, PronounGender.Female)]
    [InlineData("M", CharacterGender.Female, PronounGender.NonBinary)]
    [InlineData("", CharacterGender.Female, PronounGender.NonBinary)]
    [InlineData(null, CharacterGender.Female, PronounGender.NonBinary)]
    public void An_abbreviation_outside_m_and_f_is_a_woman_s_figure_but_neither_s_pronouns(
        string? abbreviation, CharacterGender figure, PronounGender pronouns) =>
        Assert.Equal(
            (figure, pronouns),
            (CharacterGenderExtensions.CharacterGenderFromAbbreviation(abbreviation),
                PronounGenderExtensions.CharacterPronounGenderFromAbbreviation(abbreviation)));

    /// <summary>
    /// Fails the test at once when decoding reports failure, so later assertions never judge a
    /// half-read record.
    /// </summary>
    private static T Read<T>(string json)
        where T : IDecodable, new()
    {
        var record = new T();
        Assert.True(record.Decode(new JsonDecoder(json)));
        return record;
    }

    /// <summary>
    /// Stands in for a drawn figure and completes each update immediately, so awaiting the
    /// controller needs no rendering.
    /// </summary>
    private sealed class RecordingLookView : ICharacterLookView
    {
        public Dictionary<string, int> Items { get; private set; } = [];

        public Dictionary<string, int> Colors { get; private set; } = [];

        public List<CharacterLookUpdateFlags> Updates { get; } = [];

        /// <summary>
        /// Copies the entries, so later changes to the caller's dictionary do not alter the record;
        /// a second call replaces the first.
        /// </summary>
        public void SetItems(IReadOnlyDictionary<string, int> items) => Items = new(items);

        public void SetColors(IReadOnlyDictionary<string, int> colors) => Colors = new(colors);

        public void SetOpacities(IReadOnlyDictionary<string, double> opacities)
        {
        }

        public Task UpdateLook(CharacterLookUpdateFlags lookUpdateFlags)
        {
            Updates.Add(lookUpdateFlags);
            return Task.CompletedTask;
        }

        public Texture GetCharacterTexture() => Texture.White;
    }
}
