/*
 * Checks how Notes expands references and adds up values, and how the condition of an if
 * instruction compares its two sides. The cases are rows of texts with the expected result.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Story.Tests;

public sealed class NotesTests
{
    /// <summary>
    /// A reference met again inside its own value is left as written. So [ping] gives [pong], which
    /// gives [ping][name], and the inner [ping] stays: "[ping]Ann".
    /// </summary>
    [Theory]
    [InlineData("Hi [name]! [x]", "Hi Ann! [x]")]
    [InlineData("[alias][name]", "AnnAnn")]
    [InlineData("[x [name]", "[x Ann")]
    [InlineData("[self] and [self]", "<[self]> and <[self]>")]
    [InlineData("[ping] [pong]", "[ping]Ann [pong]Ann")]
    [InlineData("[open]]]", "[open]]")] // the value and the text after it form a reference together
    public void References_expand_except_inside_their_own_value(string text, string expanded)
    {
        var notes = new Notes();
        notes.Add(new() { ["name"] = "Ann", ["alias"] = "[name]", ["self"] = "<[self]>" }, addNumbers: false);
        notes.Add(new() { ["ping"] = "[pong]", ["pong"] = "[ping][name]", ["open"] = "[open" }, addNumbers: false);

        Assert.Equal(expanded, notes.Expand(text));
    }

    /// <summary>
    /// Two whole numbers are summed, spaces aside: 5 and -3 give 2. If either is not whole, the
    /// later text replaces the earlier one.
    /// </summary>
    [Theory]
    [InlineData("5", " -3 ", "2")]
    [InlineData("5", "x", "x")]
    [InlineData("2.5", "1", "1")]
    public void Only_whole_numbers_add_up(string first, string second, string stored)
    {
        var notes = new Notes();
        notes.Add("n", first, addNumbers: true);
        notes.Add("n", second, addNumbers: true);

        Assert.Equal(stored, notes.Get("n"));
    }

    [Theory]
    [InlineData("10", ">", "9", true)]
    [InlineData("2.5", "<", "3", true)]
    [InlineData(" 2 ", "=", "2.0", true)]
    [InlineData("10", "!=", "ten", false)]
    [InlineData("[missing]", "<=", "3", false)]
    [InlineData("Ann", "<", "Bo", true)]
    [InlineData("Nan", "==", "Nan", true)]
    [InlineData("1", "=<", "2", false)]
    public void A_condition_compares_by_the_kind_of_its_operands_in_any_culture(string left, string op, string right, bool holds)
    {
        // German writes decimals with a comma, so parsing "2.5" by the current culture would not
        // give two and a half. A number never matches a text, even with !=, and an unknown
        // operator such as =< does not hold.
        using var german = new CultureScope("de-DE");
        var condition = new IfInstruction.BranchCondition();
        condition.Decode(new JsonDecoder(new JsonObject { ["lval"] = left, ["op"] = op, ["rval"] = right }));

        Assert.Equal(holds, condition.ConditionsSatisfied(new Notes()));
    }
}
