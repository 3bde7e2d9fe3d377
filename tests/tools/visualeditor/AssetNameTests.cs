/*
 * Checks two readers of asset ids for the visual editor: one parses typed ranges against the
 * choices on offer, the other scans the names of image files.
 */
using Vestrel.Core;

namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class AssetNameTests : EngineTest
{
    /// <summary>
    /// The choices are a dash and 1 to 10. Reversed ends are swapped, empty parts skipped and ids
    /// outside dropped, so "42" alone leaves nothing and gives null.
    /// </summary>
    [Theory]
    [InlineData("1-3, 7", "1 2 3 7")]
    [InlineData("5-2,3", "2 3 4 5")]
    [InlineData("1,,2,42", "1 2")]
    [InlineData("9-2147483647", "9 10")]
    [InlineData("1-2-3", null)]
    [InlineData("1,a", null)]
    [InlineData("-3", null)]
    [InlineData("42", null)]
    [InlineData(" ", null)]
    public void A_range_names_the_choices_within_it(string text, string? ids) => Assert.Equal(
        ids,
        IdRangeParser.ParseRange(text, ["-", .. IdChoices.Texts(Enumerable.Range(1, 10))]) is { } found ? string.Join(' ', found) : null);

    [Fact]
    public void File_names_give_the_item_ids_whatever_the_project_lacks()
    {
        using var folder = new TempFolder();
        foreach (var name in "f_shirt_0012.png a/f_shirt_a.JPG f_shirt_0005.jpeg f_makeup_0007.png m_hair_long_0003.png odd.png".Split())
        {
            folder.Write(name, "");
        }

        var scan = new TextureScan(folder.Path, folder.PathOf("no thumbnails yet"), GameLogger.CreateLogger("Scan", Color.White));
        scan.LoadTextureData();

        // Takes the error out of the log, which would otherwise fail the test on disposal.
        ExpectError("Failed to parse item type and ID from asset name: odd");
        // Sorted, so the order of the scan does not matter. Shirt 12 also counts as a Top.
        Assert.Equal(
            ["f Makeup 1,2,3,7", "f Shirt 1,12", "f Top 1,12", "m HairLong 3"],
            scan.ItemIds.SelectMany(asset => asset.Value.Select(type => $"{asset.Key} {type.Key} {string.Join(',', type.Value)}")).Order());
    }
}
