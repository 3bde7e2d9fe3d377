namespace Vestrel.Savegame.Tests;

public sealed class SaveVersionTests
{
    private const string Me = "a";

    [Theory]
    [InlineData("a:3", "a:3", 3, false, SaveRelation.Same)]
    [InlineData("a:3,b:2", "b:2,a:3", 3, false, SaveRelation.Same)]
    [InlineData("a:3", "a:3", 0, false, SaveRelation.Same)] // never sent, yet the same copy: nothing is lost either way
    [InlineData("a:3", "a:5,b:1", 3, false, SaveRelation.Same)] // one game, whatever the versions say
    [InlineData("a:3", "a:3", 3, true, SaveRelation.BothWentOn)] // a folder that exists twice wrote both under one version
    [InlineData("a:3,b:2", "b:2,a:3", 5, true, SaveRelation.BothWentOn)]
    [InlineData("a:3", "a:3,b:1", 3, true, SaveRelation.ServerWentOn)] // another installation went on from the copy sent
    [InlineData("a:3", "a:5", 5, true, SaveRelation.ServerWentOn)] // a later copy of this one's, sent before the file was lost
    [InlineData("b:4", "b:6,c:1", 0, true, SaveRelation.ServerWentOn)] // a copy taken from another installation, unchanged since
    [InlineData("a:5", "a:3", 5, true, SaveRelation.DeviceWentOn)]
    [InlineData("a:5,b:2", "a:3,b:2", 5, true, SaveRelation.DeviceWentOn)]
    [InlineData("a:1,b:4", "b:4", 1, true, SaveRelation.DeviceWentOn)] // the server's lacks this installation's counter: it holds 0 of it
    [InlineData("a:5", "a:3,b:1", 5, true, SaveRelation.BothWentOn)]
    [InlineData("a:3,b:1", "a:3,c:1", 3, true, SaveRelation.BothWentOn)] // only other installations differ
    [InlineData("b:1", "c:1", 0, true, SaveRelation.BothWentOn)]
    [InlineData("a:3", "a:3,b:1", 2, true, SaveRelation.Doubted)] // claims this installation's unsent copy
    [InlineData("a:3", "a:4,b:1", 3, true, SaveRelation.Doubted)]
    [InlineData("a:9", "a:7", 5, true, SaveRelation.Doubted)] // behind the device's, but by a counter never sent
    [InlineData("b:4", "b:4,a:2", 0, true, SaveRelation.Doubted)]
    [InlineData(null, "a:3", 3, true, SaveRelation.Unknown)]
    [InlineData("a:3", null, 3, true, SaveRelation.Unknown)]
    [InlineData(null, null, 0, true, SaveRelation.Unknown)]
    [InlineData("a:3", null, 3, false, SaveRelation.Same)] // a server that dropped the version gives back the device's own game
    public void The_relation_of_two_copies_follows_from_their_versions_their_games_and_what_was_sent(
        string? device, string? server, long sent, bool isAnotherGame, SaveRelation relation) =>
        Assert.Equal(
            relation,
            SaveRelations.Between(new(Version(device), "game"), new(Version(server), isAnotherGame ? "other" : "game"), Me, sent));

    [Theory]
    [InlineData("o:5", "o:9", 5, SaveRelation.ServerWentOn)] // the old id's twin went on from what this folder sent of it
    [InlineData("o:7,a:2", "o:9", 5, SaveRelation.Doubted)] // this folder wrote o:6 and o:7 too, which its twin may have used
    [InlineData("o:7,a:2", "o:6", 5, SaveRelation.Doubted)]
    [InlineData("o:7,a:2", "o:7,a:2,b:1", 5, SaveRelation.ServerWentOn)] // went on from this folder's copy, by its new id
    [InlineData("o:9", "o:12", 5, SaveRelation.ServerWentOn)] // a copy of the twin's taken since, past all that the folder had used
    public void Past_a_fork_a_counter_of_the_old_id_is_doubted_only_where_the_device_holds_one_past_what_it_sent(
        string device, string server, long sentOfOld, SaveRelation relation) =>
        Assert.Equal(
            relation,
            SaveRelations.Between(
                new(Version(device), "game"), new(Version(server), "other"), Me, 2, new Dictionary<string, (long, long)> { ["o"] = (sentOfOld, 7) }));

    [Theory]
    [InlineData("a:3,b:1", "a:9,b:1,c:1", 3, 9, SaveRelation.ServerWentOn)] // went on from a copy this folder wrote and gave up
    [InlineData("a:3,b:1", "a:10,b:1,c:1", 3, 9, SaveRelation.Doubted)] // past anything this folder wrote
    [InlineData("a:8,b:1", "a:9,b:1,c:1", 3, 9, SaveRelation.Doubted)] // the device holds a copy of its own unsent
    public void A_claim_of_a_counter_this_folder_wrote_is_believed_only_where_the_device_holds_none_of_its_own_unsent(
        string device, string server, long sent, long written, SaveRelation relation) =>
        Assert.Equal(
            relation,
            SaveRelations.Between(new(Version(device), "game"), new(Version(server), "other"), Me, sent, written: written));

    [Theory]
    [InlineData("a:3", "a:3", 3, false, false)] // the device's own copy, back
    [InlineData("a:3", "a:3", 3, true, true)] // one version over two games
    [InlineData("a:3", "a:5", 3, false, true)] // a counter of this installation that it never sent
    [InlineData("a:3", "a:5", 5, true, false)]
    [InlineData("a:3,b:1", "a:3", 3, true, false)] // an older copy of the device's
    [InlineData("a:3", null, 3, true, false)]
    public void A_server_copy_shows_the_counters_shared_by_a_counter_never_sent_or_one_version_over_two_games(
        string device, string? server, long sent, bool isAnotherGame, bool isShared) =>
        Assert.Equal(
            isShared,
            SaveRelations.ShowsCountersShared(new(Version(device), "game"), new(Version(server), isAnotherGame ? "other" : "game"), Me, sent));

    [Fact]
    public void Versions_compare_and_merge_counter_by_counter()
    {
        var (left, right) = (Version("a:3,b:1")!, Version("a:1,c:2")!);

        Assert.Equal(Version("a:3,b:1,c:2"), left.Above(right));
        Assert.True(left.Above(right).IsAtLeast(left) && left.Above(right).IsAtLeast(right));
        Assert.False(left.IsAtLeast(right) || right.IsAtLeast(left));
        Assert.True(left.IsAtLeast(SaveVersion.Empty));
        Assert.Equal(Version("a:4,b:1"), left.With("a", 4));
        Assert.Equal(Version("b:1,a:3")!.GetHashCode(), left.GetHashCode());
        Assert.NotEqual(left, Version("a:3,b:1,c:1"));
    }

    [Theory]
    [InlineData("""{"b":1,"a":{"101":2,"x":"Zoë"}}""", """{"a":{"x":"Zoë","101":2},"b":1}""", true)] // printed again in another order
    [InlineData("""{"a":[1,2],"b":"é"}""", "{\n  \"b\": \"\\u00e9\",\n  \"a\": [\n    1.0,\n    2\n  ]\n}", true)] // indented, escaped
    [InlineData("""{"a":[1,2]}""", """{"a":[2,1]}""", false)] // a list keeps its order
    [InlineData("""{"a":1}""", """{"a":1,"b":null}""", false)]
    [InlineData("""{"a":"1"}""", """{"a":1}""", false)]
    [InlineData("""{"a":1""", """{"a":1""", true)]
    [InlineData("""{"a":1""", """{"a": 1""", false)] // not JSON: only the same bytes are the same
    public void Two_texts_hold_the_same_document_whatever_the_order_and_spacing_of_their_members(string one, string other, bool isSame)
    {
        Assert.Equal(isSame, SaveVersion.IsSameDocument(one, other));
        Assert.Equal(isSame, SaveVersion.IsSameDocument(other, one));
    }

    [Theory]
    [InlineData("""{"PlayerStateAccessor":{"playerName":"Zoë"}}""")]
    [InlineData("{}")]
    [InlineData("{ }")]
    [InlineData("""{ "a" : [1, "}", {"~version":{"b":1}}] }""")] // a member of that name deeper down is the game's own
    [InlineData("{\n  \"a\": 1,\n  \"b\": \"\\\"~version\\\"\"\n}")]
    public void A_copy_stamped_with_its_version_reads_back_as_the_text_saved(string text)
    {
        var version = Version("a:12,9b01:4")!;

        var stamped = SaveVersion.Stamp(text, version);

        Assert.StartsWith("""{"~version":{"9b01":4,"a":12}""", stamped, StringComparison.Ordinal);
        Assert.Equal((text, version), SaveVersion.Read(stamped));
        // Any reader of JSON reads the copy as the same document, with one more member.
        var document = System.Text.Json.Nodes.JsonNode.Parse(stamped)!.AsObject();
        Assert.Equal(12, (int)document["~version"]!["a"]!);
    }

    [Theory]
    [InlineData(Reencoded.Way.IntegerKeysFirst)]
    [InlineData(Reencoded.Way.Indented)]
    [InlineData(Reencoded.Way.SortedKeys)]
    public void A_copy_printed_again_by_a_server_keeps_its_version_wherever_the_member_goes(Reencoded.Way way)
    {
        const string text = """{"PlayerStateAccessor":{"playerName":"Zoë"},"101":{"x":[1,2]},"7":true}""";
        var stamped = SaveVersion.Stamp(text, Version("a:12,b:4")!);

        var (saved, version) = SaveVersion.Read(Reencoded.As(way, stamped));

        Assert.Equal(Version("a:12,b:4"), version);
        Assert.False(System.Text.Json.Nodes.JsonNode.Parse(saved)!.AsObject().ContainsKey(SaveVersion.Member));
        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(System.Text.Json.Nodes.JsonNode.Parse(text), System.Text.Json.Nodes.JsonNode.Parse(saved)));
        // Stamped again, it holds the one version.
        Assert.Equal((saved, Version("a:13,b:4")), SaveVersion.Read(SaveVersion.Stamp(Reencoded.As(way, stamped), Version("a:13,b:4")!)));
    }

    [Theory]
    [InlineData("""{"~version":{"a":1},"x":1,"~version":{"a":2}}""", """{"x":1}""")] // two: neither is believed
    [InlineData("""{"x":1,"~version":{"a":1.5}}""", """{"x":1}""")]
    [InlineData("""{"~version":{"a":-1},"x":1}""", """{"x":1}""")]
    [InlineData("""{"~version":{"a b":1},"x":1}""", """{"x":1}""")]
    [InlineData("""{"~version":"a:1","x":1}""", """{"x":1}""")]
    [InlineData("""{"~seen":"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa","x":1}""", """{"x":1}""")] // an older build's list
    [InlineData("""{"x":1}""", """{"x":1}""")]
    [InlineData("[1,2]", "[1,2]")]
    [InlineData("not a document", "not a document")]
    [InlineData("", "")]
    public void A_copy_whose_version_cannot_be_believed_is_of_unknown_lineage(string copy, string text) =>
        Assert.Equal((text, (SaveVersion?)null), SaveVersion.Read(copy));

    [Theory]
    [InlineData("""{"a":1}""", true)]
    [InlineData(""" {"a":[1,{"b":null}],"c":"\u0041\""} """, true)]
    [InlineData("""{"a":1""", false)]
    [InlineData("""{"a":}""", false)]
    [InlineData("""{"a":1} x""", false)]
    [InlineData("""{"a":tru}""", false)]
    [InlineData("""{"a":"line""", false)]
    [InlineData("""{"a":1,}""", false)]
    [InlineData("[]", false)]
    public void Only_a_whole_JSON_object_is_a_document(string text, bool isDocument)
    {
        Assert.Equal(isDocument, SaveVersion.IsDocument(text));
        Assert.Equal(isDocument, SaveVersion.Stamp(text, Version("a:1")!) != text);
    }

    [Theory]
    [InlineData("a:1,b:22")]
    [InlineData("")]
    public void A_version_reads_back_from_a_file_line(string line) => Assert.Equal(line, SaveVersion.Parse(line)!.ToString());

    [Theory]
    [InlineData("a:1,a:2")]
    [InlineData("a:0")]
    [InlineData("a")]
    [InlineData("a b:1")]
    [InlineData("a:1,")]
    [InlineData("a:9007199254740992")] // past what a copy's JSON carries exactly: every later copy's version would be unreadable
    public void A_damaged_file_line_is_no_version(string line) => Assert.Null(SaveVersion.Parse(line));

    private static SaveVersion? Version(string? line) => line is null ? null : SaveVersion.Parse(line);
}
