namespace Vestrel.Savegame.Tests;

public sealed class SaveLineageTests
{
    private static readonly string First = new('a', 40);
    private static readonly string Second = new('b', 40);

    [Theory]
    [InlineData("""{"PlayerStateAccessor":{"playerName":"Zoë"}}""", true)]
    [InlineData("{}", true)]
    [InlineData("{ }", true)]
    [InlineData("""{ "a" : [1, "}"] }""", true)]
    [InlineData("[1,2]", false)]
    [InlineData("not a document", false)]
    [InlineData("", false)]
    public void A_copy_sent_with_what_it_has_seen_reads_back_as_the_very_text_saved(string text, bool carriesIt)
    {
        var sent = SaveLineage.Wrap(text, [First, Second]);

        Assert.Equal(carriesIt, sent != text);
        var (saved, seen) = SaveLineage.Split(sent);
        Assert.Equal(text, saved);
        Assert.Equal(carriesIt ? [First, Second] : [], seen);
        if (carriesIt)
        {
            // Any reader of JSON reads the copy as the same document, with one more member.
            var document = System.Text.Json.Nodes.JsonNode.Parse(sent)!.AsObject();
            Assert.Equal($"{First} {Second}", (string?)document["~seen"]);
        }
    }

    [Theory]
    [InlineData("""{"~seen":"not a hash","a":1}""")]
    [InlineData("""{"~seen":"aaaa""")]
    [InlineData("""{"~seen":"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa"x}""")]
    public void A_copy_that_says_nothing_sound_of_its_lineage_is_taken_as_it_came_with_nothing_seen(string copy)
    {
        Assert.Equal((copy, 0), (SaveLineage.Split(copy).Text, SaveLineage.Split(copy).Seen.Count));
    }

    [Fact]
    public void A_lineage_keeps_the_newest_copies_once_each()
    {
        var seen = Enumerable.Range(0, SaveLineage.Longest + 10).Select(number => number.ToString("x40", CultureInfo.InvariantCulture)).ToList();

        var after = SaveLineage.After(seen[5], seen);

        Assert.Equal(SaveLineage.Longest, after.Count);
        Assert.Equal([seen[5], seen[0], seen[1], seen[2], seen[3], seen[4], seen[6]], after.Take(7));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(3L, null)]
    [InlineData(3L, 7L)]
    public void The_last_line_of_a_file_keeps_its_base_its_copy_sent_and_what_it_has_seen(long? baseStamp, long? sentStamp)
    {
        SaveBase? fileBase = baseStamp is { } stamp ? new SaveBase(First, stamp) : null;
        SaveBase? sent = sentStamp is { } late ? new SaveBase(Second, late) : null;

        var stored = SaveLine.Join("{}", 1234, fileBase, sent, [Second, First]);

        Assert.Equal(("{}", 1234L, fileBase), SaveLine.Split(stored));
        Assert.Equal(fileBase is null ? null : sent, SaveLine.SentIn(stored));
        Assert.Equal([Second, First], SaveLine.SeenIn(stored));
        Assert.Empty(SaveLine.SeenIn(SaveLine.Join("{}", 1234, fileBase, sent)));
        Assert.Empty(SaveLine.SeenIn("{}\n1234"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_line_of_a_file_keeps_its_version_and_whether_it_was_begun_without_the_server(bool isBegunWithoutServer)
    {
        var version = SaveVersion.Parse("3f2a:12,9b01:4")!;

        var stored = SaveLine.Join("{}", 1234, version, isBegunWithoutServer);

        Assert.Equal((version, isBegunWithoutServer), SaveLine.VersionIn(stored));
        Assert.Equal(("{}", 1234L, (SaveBase?)null), SaveLine.Split(stored));
        Assert.Null(SaveLine.VersionIn(SaveLine.Join("{}", 1234, new SaveBase(First, 3), sent: null)));
        Assert.Null(SaveLine.VersionIn("{}\n1234"));
    }
}
