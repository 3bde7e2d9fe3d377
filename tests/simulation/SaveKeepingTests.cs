using Vestrel.LocalServer;

namespace Vestrel.Simulation.Tests;

/// <summary>The local server's ways of keeping a backup's save, which the simulation's schedules choose among.</summary>
public sealed class SaveKeepingTests
{
    [Theory]
    // Members named by whole numbers go first, in ascending order, at every level; the rest keep their order.
    [InlineData("{\"b\":1,\"101\":2,\"a\":{\"9\":0,\"x\":1,\"10\":2},\"7\":3}", "{\"7\":3,\"101\":2,\"b\":1,\"a\":{\"9\":0,\"10\":2,\"x\":1}}")]
    // Not whole numbers as JavaScript reads an array index: a leading zero, a sign, or 2^32 - 1 and above.
    [InlineData("{\"z\":0,\"01\":1,\"-1\":2,\"4294967295\":3,\"4294967294\":4}", "{\"4294967294\":4,\"z\":0,\"01\":1,\"-1\":2,\"4294967295\":3}")]
    // A repeated name keeps the place of its first and the value of its last.
    [InlineData("{\"a\":1,\"b\":2,\"a\":3}", "{\"a\":3,\"b\":2}")]
    // No spaces; numbers as JavaScript prints them.
    [InlineData("{ \"n\" : [ 1.0, 1e2, 0.1, -0, 1e21, 1.5e-7, 123456789012345678 ] }", "{\"n\":[1,100,0.1,0,1e+21,1.5e-7,123456789012345680]}")]
    // Strings: only what must be escaped is, in JavaScript's own short forms; the rest as it stands.
    [InlineData("{\"s\":\"\\u00e9\\u2028\\/\\u0001\\n\\\"\"}", "{\"s\":\"\u00e9\u2028/\\u0001\\n\\\"\"}")]
    public void A_server_that_writes_the_json_again_as_javascript_does_reorders_and_respells(string sent, string kept) =>
        Assert.Equal(kept, SaveKeeping.Rewrite.Apply(sent));

    [Fact]
    public void A_server_with_a_schema_sorts_indents_and_drops_the_members_it_does_not_know()
    {
        var kept = SaveKeeping.Schema.Apply("{\"~version\":{\"b\":2,\"a\":1},\"Zeta\":{\"y\":1,\"~x\":2},\"Alpha\":\"\u00e9\"}");

        Assert.Equal("{\n  \"Alpha\": \"\\u00E9\",\n  \"Zeta\": {\n    \"y\": 1,\n    \"~x\": 2\n  }\n}", kept.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(SaveKeeping.Bytes, "{ \"b\":1, \"101\":2 }")]
    [InlineData(SaveKeeping.Rewrite, "{\"a\":1,\"b\":")]
    [InlineData(SaveKeeping.Schema, "not a save")]
    [InlineData(SaveKeeping.Rewrite, "")]
    public void A_save_that_the_server_does_not_rewrite_is_kept_as_it_came(SaveKeeping keeping, string sent) =>
        Assert.Equal(sent, keeping.Apply(sent));
}
