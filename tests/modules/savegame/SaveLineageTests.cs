/*
 * Checks the line that SaveLine appends to a saved text, by joining values and reading each back
 * with its own reader. One test covers a base, a sent copy and a list of seen copies, the other a
 * version with its flag. Both also read lines that lack those values, down to a bare number.
 */
namespace Vestrel.Savegame.Tests;

public sealed class SaveLineageTests
{
    private static readonly string First = new('a', 40);
    private static readonly string Second = new('b', 40);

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
        // A line with only the number is still valid and counts as having seen nothing.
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
        // A line joined with a base instead of a version must yield no version, not an empty one.
        Assert.Null(SaveLine.VersionIn(SaveLine.Join("{}", 1234, new SaveBase(First, 3), sent: null)));
        Assert.Null(SaveLine.VersionIn("{}\n1234"));
    }
}
