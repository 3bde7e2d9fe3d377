/*
 * Pins down the JSON reader and writer with fixed examples and with random input from CsCheck.
 * Random tests need a reference to compare with: an OrderedDictionary stands in for JsonObject,
 * and the tree built by a full parse is the measure for the readers that go element by element.
 * Where two readers are compared, a JsonFormatException is turned into its message, so they agree
 * only if they also refuse a text in the same words. ElementsAsTrees and ElementTexts produce the
 * two sides for both the fixed and the random tests of ParseEachElementText.
 */
using CsCheck;

namespace Vestrel.Engine.Tests;

public sealed class JsonNodeTests
{
    [Theory]
    [InlineData("""{ "a": 1, "b": [TRUE, Null, "x"], "a": 2 }""", """{"a":2,"b":[true,null,"x"]}""")]
    [InlineData("[1, // one\n 2// two\n,]", "[1,2]")]
    [InlineData("{key: two words, url: \"a//b\"}", """{"key":"two words","url":"a//b"}""")]
    [InlineData("[0.00001, 1e15, 3.0, -2.5, 0.1234567890123456789, NaN]", """[1E-05,1E+15,3,-2.5,0.123456789012346,"NaN"]""")]
    [InlineData("""["\u00e9\/\u001f\n\"\\"]""", """["é/\u001F\n\"\\"]""")]
    [InlineData("[0, -0, 007, 2147483647, 2147483648, 1.5]", "[0,-0,7,2147483647,2147483648,1.5]")]
    [InlineData(" ", "null")]
    [InlineData("""{"a\"b": 1, "a\u0062": 2, "ab": 3, "a_name_longer_than_most_that_a_file_ever_has": 4}""",
        """{"a\"b":1,"ab":3,"a_name_longer_than_most_that_a_file_ever_has":4}""")]
    [InlineData(
        """{"a_name_of_thirty_two_characters_": 1, "a_name_of_thirty_three_characters": 2, "a_name_of_thirty_two_characters_": 3}""",
        """{"a_name_of_thirty_two_characters_":3,"a_name_of_thirty_three_characters":2}""")]
    public void Text_is_read_leniently_and_written_strictly(string text, string compact) =>
        Assert.Equal(compact, JsonNode.Parse(text).ToString());

    /// <summary>
    /// The complaint need only occur somewhere in the message, but the exception type must match
    /// exactly, since Assert.Throws does not accept derived types.
    /// </summary>
    [Theory]
    [InlineData("""{"a":"b""", "Quotation marks seems to be messed up.")]
    [InlineData("""{"ab""", "Quotation marks seems to be messed up.")]
    [InlineData("[1]]", "Too many closing brackets")]
    [InlineData("}", "Too many closing brackets")]
    [InlineData("""{"a":[1,2""", "ends before")]
    [InlineData("""{"a":}""", "Unexpected '}'")]
    public void Malformed_text_is_refused(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<JsonFormatException>(() => JsonNode.Parse(text)).Message);

    [Fact]
    public void An_object_keeps_its_members_in_order_however_large_it_grows()
    {
        // With 21 possible names and up to 60 steps, scripts often overwrite, remove and add back
        // the same name, which is where order is easily lost.
        var keys = Gen.Int[0, 20].Select(number => $"k{number}");
        var steps = Gen.Select(Gen.Bool, keys, Gen.Int).Array[0, 60];

        steps.Sample(script =>
        {
            var members = new JsonObject();
            var model = new OrderedDictionary<string, JsonNode>();
            foreach (var (isRemoval, key, number) in script)
            {
                if (isRemoval)
                {
                    // The returned flags are compared too, so removing an absent name must report
                    // that nothing was removed.
                    Assert.Equal(model.Remove(key), members.Remove(key));
                }
                else
                {
                    // The number becomes a JsonNode once, and both sides are given that node.
                    // Overwriting keeps the member's place, while a removed name that is set again
                    // goes to the end.
                    members[key] = model[key] = number;
                }
            }

            Assert.Equal(model.Keys, members.Keys);
            Assert.Equal(string.Join(',', model.Values), string.Join(',', members.Select(member => member.Value)));
            // Goes through all the names a script could have used, so absent ones are covered:
            // HasKey must say no and the indexer must give JsonNull instead of throwing.
            return Enumerable.Range(0, 21).All(number => members.HasKey($"k{number}") == model.ContainsKey($"k{number}")
                && members[$"k{number}"] == model.GetValueOrDefault($"k{number}", JsonNull.Instance));
        }, iter: 5_000);
    }

    [Fact]
    public void Replacing_a_member_while_going_through_them_is_allowed_but_adding_one_is_not()
    {
        var members = new JsonObject { ["a"] = 1, ["b"] = 2 };
        foreach (var (key, member) in members)
        {
            // Writing to a name that exists must leave the running enumeration valid, so 1 and 2
            // become 2 and 3 in one pass.
            members[key] = member.AsInt + 1;
        }

        Assert.Equal("""{"a":2,"b":3}""", members.ToString());
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var (key, _) in members)
            {
                // On the first pass "a!" is a new name, which changes the set being enumerated and
                // has to end the loop with an exception.
                members[key + "!"] = 0;
            }
        });
    }

    [Fact]
    public void Endless_nesting_is_an_error_and_not_a_stack_overflow()
    {
        // An array that contains itself has no end when printed. A stack overflow cannot be caught
        // in .NET and would take the test run down, so reader and writer both have to stop at a
        // depth of their own.
        var loop = new JsonArray();
        loop.Add(loop);

        Assert.Throws<JsonFormatException>(() => JsonNode.Parse(new string('[', 1_000_000)));
        Assert.Throws<JsonFormatException>(loop.ToString);
    }

    [Fact]
    public void Indented_text_keeps_inline_arrays_on_one_line()
    {
        // Inline belongs to the single array: "at" stays on one line while "tags", without it,
        // gets a line per element. An empty object prints as {} in either case.
        var point = new JsonArray { Inline = true };
        point.Add(1);
        point.Add(2);
        var tree = new JsonObject { ["at"] = point, ["tags"] = new JsonArray { "x" }, ["none"] = new JsonObject() };

        Assert.Equal("{\n  \"at\": [1, 2],\n  \"tags\": [\n    \"x\"\n  ],\n  \"none\": {}\n}", tree.ToIndentedString(2));
    }

    [Fact]
    public void Reading_element_by_element_agrees_with_reading_the_whole_tree()
    {
        // The square brackets are listed twice to make them likelier, as they decide where
        // elements begin and end.
        Gen.String[Gen.Char["[[]]{},:\"/1 \n"], 0, 8].Sample(
            text => Outcome(() => JsonNode.Parse(text) as JsonArray) == Outcome(() => JsonNode.ParseElements(text, element => element)),
            iter: 20_000);

        // Folds the three possible results into one comparable value: the joined elements, null
        // when the text holds no array, or the message of the refusal.
        static string? Outcome(Func<IEnumerable<JsonNode>?> read)
        {
            try
            {
                return read() is { } elements ? string.Join('|', elements) : null;
            }
            catch (JsonFormatException refusal)
            {
                return refusal.Message;
            }
        }
    }

    /// <summary>
    /// No expected output is written down, because the tree decides it. For {"id": 4, "id": 5} the
    /// tree keeps the later value, so the text must be {"id":5} and the id handed over must be 5.
    /// </summary>
    [Theory]
    [InlineData("[{ \"id\": 1, \"text\": \"plain\" }, {id: \"12\", type: bare words, // note\n \"n\": [0.10, -0, 1e400, 007, TRUE, false, Null,, ]}]")]
    [InlineData("""[{"id": 3, "a": {"b": 1, "b": 2}}, {"id": 4, "id": 5}, {"id": {"x": 1}}, {"id": [6]}, 7, "s", [{"id": 8}]]""")]
    [InlineData("[{\"id\": 9, \"say\": \"\\u00e9\\/\\\"q\\\" \\\\ \\n\", \"raw\": \"tab\tthere\nline\"}, {\"text\": \"no id\"}, {\"a\\u0062\": 1, \"ab\": 2, \"id\": 10}]")]
    [InlineData("""[{"id": 2147483648}, {"id": -3.7}, {"id": NaN}, {"id": null}, {"id": false}, {"id": " 11"}]""")]
    [InlineData("""[,{"id":1},,{"id":2},]""")]
    [InlineData("[]")]
    public void Element_texts_are_what_their_trees_print(string text) =>
        Assert.Equal(ElementsAsTrees(text), ElementTexts(text));

    [Fact]
    public void Element_texts_agree_with_trees_on_any_text()
    {
        // Single random characters would seldom spell an id member or an escaped name, so whole
        // fragments are mixed in with them.
        var pieces = Gen.OneOf(
            Gen.Const("\"id\":"), Gen.Const("{\"a\":"), Gen.Const("\"\\u0041\""), Gen.Char["[]{},:\"\\/1.e-xn \n\t"].Select(c => $"{c}"));
        // The opening bracket puts the text inside an array from the start; the next line's "[{"
        // goes one level deeper, into an element.
        Gen.String[Gen.Char["[]{},:\"/1 \n"], 0, 8].Select(text => "[" + text).Sample(Agree, iter: 10_000);
        pieces.Array[0, 14].Select(parts => "[{" + string.Concat(parts)).Sample(Agree, iter: 20_000);

        static bool Agree(string text) => Outcome(() => ElementsAsTrees(text)) == Outcome(() => ElementTexts(text));

        // Elements handed over before a refusal are lost with the exception, so for malformed text
        // only the messages are compared.
        static string Outcome(Func<List<string>?> read)
        {
            try
            {
                return read() is { } elements ? string.Join('|', elements) : "no array";
            }
            catch (JsonFormatException refusal)
            {
                return refusal.Message;
            }
        }
    }

    [Fact]
    public void Any_text_gives_a_tree_or_a_clean_error()
    {
        var punctuation = Gen.String[Gen.Char["{}[],:\"\\/u01e-. \nt"], 0, 24];
        // Random bytes rarely form valid UTF-8; the decoder puts replacement characters in for the
        // bad ones, so the parser still gets a string.
        var noise = Gen.Byte.Array.Select(bytes => System.Text.Encoding.UTF8.GetString(bytes));

        // The printed tree is parsed again, so the writer's output is exercised as well. Any
        // exception other than JsonFormatException, such as an index out of range, fails the test.
        Gen.OneOf(punctuation, noise).Sample(
            text => Record.Exception(() => JsonNode.Parse(JsonNode.Parse(text).ToString())) is null or JsonFormatException,
            iter: 20_000);
    }

    /// <summary>
    /// Prints the id both as a node and as an int, so that a difference in conversion shows up as
    /// well as one in the text.
    /// </summary>
    private static List<string>? ElementsAsTrees(string text) =>
        JsonNode.ParseElements(text, element => $"{element} {element["id"]} {element["id"].AsInt}");

    private static List<string>? ElementTexts(string text)
    {
        List<string> elements = [];
        // The callback fills the list during the call, before the condition picks it. A false
        // result becomes null, to match what ParseElements gives for text that is no array.
        return JsonNode.ParseEachElementText(text, "id", (compact, id) => elements.Add($"{compact} {id} {id.AsInt}")) ? elements : null;
    }
}
