/*
 * Checks the JSON codec: the saved form of each kind of value, how forgiving reading is, and what
 * happens to records, class tags, patches and damaged text. Write and Read wrap a single value in
 * a small document, so a case needs just the value and its JSON. Fixed examples pin down the saved
 * forms and the fallbacks. Generated values then check that encoding followed by decoding gives
 * back an equal value, and that random damage causes no unexpected kind of exception. Page and its
 * subclass Cover are the records used for this.
 */
using CsCheck;

namespace Vestrel.Core.Tests;

public sealed class JsonCodecTests
{
    /// <summary>
    /// Calm is the zero value, so it is what an unreadable mood becomes inside a list.
    /// </summary>
    public enum Mood
    {
        Calm,
        Bold,
    }

    /// <summary>
    /// A float is widened and written with fifteen digits, hence 0.100000001490116. Decimals, dates
    /// and enums become text, a stack is listed from its top, and tuples become arrays. Null
    /// entries vanish from lists and dictionaries, while an unsupported type such as Uri is written
    /// as null.
    /// </summary>
    public static TheoryData<object?, string> Written => new()
    {
        { 0.1f, "0.100000001490116" },
        { 4.99m, "\"4.99\"" },
        { Mood.Bold, "\"Bold\"" },
        { new DateTime(2027, 3, 4, 15, 6, 7), "\"03/04/2027 15:06:07\"" },
        { new TimeSpan(1, 2, 3, 4), "\"1.02:03:04\"" },
        { new Dictionary<int, string?> { [-1] = "x", [2] = null }, """{"-1":"x"}""" },
        { new OrderedDictionary<Mood, bool> { { Mood.Bold, true } }, """{"Bold":true}""" },
        { new List<Value> { 1, Value.Null, "x" }, """[1,"x"]""" },
        { new List<object> { new Stack<int>([1, 2, 3]), new HashSet<int> { 4 }, (5, new Queue<int>([6])) }, "[[3,2,1],[4],[5,[6]]]" },
        { new Color32(255, 0, 0), "[255,0,0,255]" },
        { new Insets(Left: 1, Right: 2, Top: 3, Bottom: 4), "[1,2,3,4]" },
        { new JsonEncoder().CreateEmpty(), "[]" },
        { new Uri("https://example.org"), "null" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Values_are_written_in_their_saved_forms(object? value, string json) => Assert.Equal($$"""{"k":{{json}}}""", Write(value));

    [Fact]
    public void What_cannot_be_written_is_left_out()
    {
        var encoder = new JsonEncoder();
        encoder.Add("none", (int?)null);
        encoder.Add("null", Value.Null);
        encoder.Add(1L, "long key");
        // The key counts by its declared type, object, so it is refused even though it holds a
        // Mood.
        encoder.Add<object, int>(Mood.Calm, 1);
        encoder.Add("keyless");
        // A nullable that holds 0 is a value and is written, unlike the empty one at the start.
        encoder.Add(Mood.Calm, (int?)0);

        Assert.Equal("""{"Calm":0}""", encoder.GetString());
    }

    /// <summary>
    /// Read insists on success, so the 0 for "x" is a conversion and not a fallback. The number
    /// -12.9 is cut to -12, but the text "12.5" does not parse as a whole number and gives 0. 257
    /// wraps around to 1 in a byte.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("\"x\"", 0)]
    [InlineData("-12.9", -12)]
    [InlineData("\"12.5\"", 0L)]
    [InlineData("257", (byte)1)]
    [InlineData("1E-05", 0.00001)]
    [InlineData("\"1.5e3\"", 1500f)]
    [InlineData("\"yes\"", true)]
    [InlineData("\" FALSE \"", false)]
    [InlineData("\"0\"", false)]
    [InlineData("true", "True")]
    [InlineData("{}", "")]
    [InlineData("65", 'A')]
    [InlineData("\"1\"", Mood.Bold)]
    public void Scalars_convert_whatever_node_they_find<T>(string json, T expected) => Assert.Equal(expected, Read<T>(json));

    [Fact]
    public void Structures_and_collections_forgive_missing_parts()
    {
        Assert.Equal(new Vector2(1, 0), Read<Vector2>("""{"x":1}"""));
        Assert.Equal(Quaternion.Identity, Read<Quaternion>("7"));
        Assert.Equal(Color.Red, Read<Color>("\"#FF0000\""));
        Assert.Equal(new Color32(255, 0, 0), Read<Color32>("[255,0,0]"));
        Assert.Equal(Color.Clear, Read<Color>("\"no colour\""));
        Assert.Equal(new Insets(Left: 1, Right: 2, Top: 3), Read<Insets>("[1,2,3]"));
        Assert.Equal(1234.5m, Read<decimal>("\"1,234.5\""));
        Assert.Equal([1, 0, 3], Read<List<int>>("[1,null,3]"));
        // Enum names are case-sensitive: "bold" is not recognised and becomes Calm, without
        // failing the list.
        Assert.Equal([Mood.Bold, Mood.Calm], Read<List<Mood>>("""["Bold","bold"]"""));
        // Elements are pushed in array order, so the last one, 1, ends on top.
        Assert.Equal(1, Read<Stack<int>>("[3,2,1]").Peek());
        Assert.Equal([1, 2], Read<LinkedList<int>>("[1,2]"));
        Assert.Equal((4, null), Read<(int, string?)>("[4]"));
        // A null value becomes 0 under its key, while "one" is no integer key and its entry is
        // dropped.
        Assert.Equal([new(1, 0)], Read<OrderedDictionary<int, int>>("""{"1":null,"one":2}""").ToArray());
        Assert.True(Read<Value>("""{"x":[true,1]}""").DictionaryValue!["x"].ListValue is [{ IsBool: true }, { IsDouble: true }]);
        Assert.Equal(5, Read<JsonDecoder>("[4,5]").Read(1, 0));
    }

    [Fact]
    public void A_failed_read_gives_the_fallback()
    {
        AssertFallsBack("null", 7);
        // A bare number is refused for an enum, although the text "1" is accepted as Bold.
        AssertFallsBack("1", Mood.Bold);
        AssertFallsBack<Mood?>("\"calm\"", null);
        AssertFallsBack("""{"x":1}""", new List<int> { 9 });
        AssertFallsBack("[1]", new Dictionary<int, int>());
        AssertFallsBack("{}", (1, 2));
        // Without a title Decode returns false, so the fallback is given although the mood could
        // be read.
        AssertFallsBack("""{"mood":"Bold"}""", new Page());
        AssertFallsBack<Page?>("""{"CLASS":"No.Such","title":""}""", null);
        // This class exists but is not a Page, which has to end like an unknown name: with the
        // fallback.
        AssertFallsBack<Page?>("""{"CLASS":"Vestrel.Core.Value","title":""}""", null);
        // An array type is not supported at all, so it throws instead of falling back.
        Assert.Throws<NotSupportedException>(() => Read<int[]>("[1]"));
    }

    /// <summary>
    /// Both classes exist but are not Pages, and the second can even be decoded. The type must
    /// therefore be checked before an instance is made, because a constructor already has effects.
    /// </summary>
    [Theory]
    [InlineData(nameof(Tripwire))]
    [InlineData(nameof(DecodableTripwire))]
    public void A_class_tag_that_names_a_class_which_may_not_stand_there_creates_nothing(string className)
    {
        // The counter is static and shared by both cases, so each has to start it again from 0.
        Tripwire.Constructed = 0;

        AssertFallsBack<Page?>($$"""{"CLASS":"{{typeof(JsonCodecTests).FullName}}+{{className}}","title":""}""", null);

        Assert.Equal(0, Tripwire.Constructed);
    }

    [Fact]
    public void An_existing_record_is_filled_in_place()
    {
        var page = new Page { Number = 3 };

        // The page passed as fallback is itself filled and returned; Number is absent from the
        // JSON and keeps its 3.
        Assert.Same(page, new JsonDecoder("""{"k":{"title":"New"}}""").Read("k", page));
        Assert.Equal(("New", 3), (page.Title, page.Number));
    }

    [Fact]
    public void A_class_tag_brings_back_the_subclass()
    {
        var json = Write(new List<Page> { new(), new Cover() });

        Assert.Equal([typeof(Page), typeof(Cover)], new JsonDecoder(json).Read<List<Page>>("k")!.Select(page => page.GetType()));
        // Splitting gives one part more than there are tags, so one part after the first means
        // that Cover alone was tagged.
        Assert.Single(json.Split("CLASS").Skip(1));
        Assert.DoesNotContain("CLASS", JsonEncoder.ToJsonString(new Page(), allowClass: true));
    }

    [Fact]
    public void Records_read_back_equal()
    {
        // JSON has no form for infinity or NaN, so only finite weights are generated.
        var leaf = Gen.Select(Gen.String, Gen.Int, Gen.Float.Where(float.IsFinite), Gen.Bool, Gen.Enum<Mood>())
            .Select((title, number, weight, read, mood) =>
                new Page { Title = title, Number = number, Weight = weight, Read = read, Mood = mood });
        var book = Gen.Select(leaf, leaf.List[0, 4], Gen.Dictionary(Gen.Int, Gen.String.List[0, 3])[0, 4])
            .Select((page, pages, notes) => page with { Pages = pages, Notes = notes });

        book.Sample(original =>
        {
            var copy = CloneUtility.CloneIMultiSerializable(original);
            Assert.Equal(original.Notes, copy.Notes);
            // Scalars are compared because record equality would compare the Pages and Notes
            // collections by reference, and a copy has its own.
            Assert.Equal(original.Pages.Prepend(original).Select(page => page.Scalars), copy.Pages.Prepend(copy).Select(page => page.Scalars));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void Values_of_every_kind_read_back_equal_on_any_device(string culture)
    {
        using var _ = new CultureScope(culture);

        // Only what the saved forms keep whole: fifteen significant digits, and date-times to the second.
        var wholeNumber = Gen.Long[-999_999_999_999_999, 999_999_999_999_999];
        var invariant = CultureInfo.InvariantCulture;
        // Rounding to the saved precision beforehand lets the comparison after reading be exact.
        var fraction = Gen.Double.Where(double.IsFinite).Select(number => double.Parse(number.ToString("G15", invariant), invariant));
        var moment = Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks]
            .Select(ticks => new DateTime(ticks - (ticks % TimeSpan.TicksPerSecond)));

        RoundTrips(Gen.String);
        RoundTrips(Gen.Char);
        RoundTrips(Gen.Bool);
        RoundTrips(Gen.Int);
        RoundTrips(wholeNumber);
        RoundTrips(fraction);
        RoundTrips(Gen.Decimal);
        RoundTrips(moment);
        RoundTrips(Gen.Long.Select(ticks => new TimeSpan(ticks)));
        RoundTrips(Gen.Guid);
        RoundTrips(Gen.Enum<Mood>().List);
        RoundTrips(Gen.Dictionary(Gen.String, fraction.List[0, 3])[0, 4]);
        RoundTrips(Gen.Dictionary(Gen.Enum<Mood>(), Gen.Dictionary(Gen.Int, Gen.String)[0, 3])[0, 2]);
        RoundTrips(Gen.Select(Gen.String, wholeNumber, Gen.Enum<Mood>()));
    }

    [Fact]
    public void A_mangled_document_gives_a_record_or_a_clean_error()
    {
        var json = JsonEncoder.ToJsonString(new Page { Pages = [new Cover()], Notes = new() { [1] = ["x"] } });

        Gen.Select(Gen.Int[0, json.Length - 1], Gen.Int[0, 8], Gen.String[Gen.Char["{}[]\",:1ex"], 0, 3]).Sample(
            (at, cut, noise) =>
            {
                // The cut is limited to what is left of the text, since Remove throws when asked
                // to go past the end.
                var mangled = json.Remove(at, Math.Min(cut, json.Length - at)).Insert(at, noise);
                // Reading may succeed, return false or throw JsonFormatException; another
                // exception, such as a failed cast, fails the test.
                return Record.Exception(() => new Page().Decode(new JsonDecoder(mangled))) is null or JsonFormatException;
            },
            iter: 5000);
    }

    [Fact]
    public void A_patch_changes_leaves_but_never_the_shape()
    {
        const string Original = """{"a":1,"b":{"c":"x","d":true},"e":[1,2,3],"f":2}""";
        var tree = JsonNode.Parse(Original);
        var patch = JsonNode.Parse("""{"a":"5","b":{"c":7,"d":"FALSE"},"e":[9],"f":"two","z":0}""");

        // Each patch value takes on the type it replaces: "5" becomes 5 and 7 becomes "7". "two"
        // is no number, so f stays 2; the unknown z is ignored, and [9] changes the first element
        // alone.
        Assert.Equal("""{"a":5,"b":{"c":"7","d":false},"e":[9,2,3],"f":2}""", new JsonPatcher(tree, patch).Patch()!.ToString());
        // The patch works on a copy, so the tree passed in stays as it was.
        Assert.Equal(Original, tree.ToString());
        // An array cannot patch an object at the root, and the result is null.
        Assert.Null(new JsonPatcher(tree, new JsonArray()).Patch());
    }

    [Fact]
    public void Texts_are_rewritten_to_numbers_and_colours()
    {
        // "1.5" is not a whole number and stays text.
        Assert.Equal("""{"a":12,"b":[3,"1.5"]}""", Json.ConvertStringsToInts(JsonNode.Parse("""{"a":"12","b":["3","1.5"]}""")).ToString());
        Assert.Equal("""{"r":255,"g":128,"b":0,"a":64}""", Json.ReadColorString("255,128,0,64").ToString());
        // Two parts do not make a colour, so the text is kept as a string node.
        Assert.IsType<JsonString>(Json.ReadColorString("255,128"));
    }

    /// <summary>
    /// TryGet has to report success as well, because a failed read could leave a default that
    /// happens to equal the generated value.
    /// </summary>
    private static void RoundTrips<T>(Gen<T> values) =>
        values.Sample(value =>
        {
            var encoder = new JsonEncoder();
            encoder.Add("k", value);
            Assert.True(new JsonDecoder(encoder.GetString()).TryGet("k", out T? copy));
            Assert.Equal(value, copy);
        });

    /// <summary>
    /// The value is passed as object, so the encoder has to choose the form by its runtime type.
    /// </summary>
    private static string Write(object? value)
    {
        var encoder = new JsonEncoder();
        encoder.Add("k", value);
        return encoder.GetString();
    }

    /// <summary>
    /// The array around the JSON lets a bare scalar be read as element 0.
    /// </summary>
    private static T Read<T>(string json)
    {
        Assert.True(new JsonDecoder($"[{json}]").TryGet(0, out T? value));
        return value!;
    }

    /// <summary>
    /// Both halves matter: Get must report failure and must also put the fallback into the value.
    /// </summary>
    private static void AssertFallsBack<T>(string json, T fallback)
    {
        T value = default!;
        Assert.False(new JsonDecoder($"[{json}]").Get(0, ref value, fallback));
        Assert.Equal(fallback, value);
    }

    public record Page : IMultiSerializable
    {
        public string Title { get; set; } = "";

        public int Number { get; set; }

        public float Weight { get; set; }

        public bool Read { get; set; }

        public Mood Mood { get; set; }

        public List<Page> Pages { get; set; } = [];

        public Dictionary<int, List<string>> Notes { get; set; } = [];

        /// <summary>
        /// A tuple compares by its contents, which gives tests an equality that leaves out the
        /// collections.
        /// </summary>
        public object Scalars => (Title, Number, Weight, Read, Mood);

        public void Encode(IEncoder coder)
        {
            coder.Add("title", Title);
            coder.Add("number", Number);
            coder.Add("weight", Weight);
            coder.Add("read", Read);
            coder.Add("mood", Mood);
            coder.Add("pages", Pages);
            coder.Add("notes", Notes);
        }

        /// <summary>
        /// Title alone decides the result. Other absent entries keep their present values, which is
        /// what allows filling an existing page.
        /// </summary>
        public bool Decode(IDecoder coder)
        {
            var complete = true;
            Title = coder.Read("title", Title, ref complete);
            Number = coder.Read("number", Number);
            Weight = coder.Read("weight", Weight);
            Read = coder.Read("read", Read);
            Mood = coder.Read("mood", Mood);
            Pages = coder.Read("pages", Pages);
            Notes = coder.Read("notes", Notes);
            return complete;
        }
    }

    /// <summary>
    /// The attribute makes the encoder write the class tag, without which a Cover in a list of
    /// pages would be read back as a plain Page.
    /// </summary>
    [ForceClassField]
    public sealed record Cover : Page;

    /// <summary>
    /// Counts constructions, including those of its subclass, whose constructor runs this one
    /// first.
    /// </summary>
    public class Tripwire
    {
        public Tripwire() => Constructed++;

        public static int Constructed { get; set; }
    }

    public sealed class DecodableTripwire : Tripwire, IDecodable
    {
        public bool Decode(IDecoder coder) => true;
    }
}
