/*
 * Checks the thumbnails that the editor renders, by decoding the written PNG files and reading
 * single pixels. OpenOn brings the editor to the thumbnail tab with a subcategory chosen, and Read
 * fetches a file from the thumbnail folder. The tests cover a range of ids, the framing of a
 * background, and which profile the figure wears after a reload.
 */
using Vestrel.Bake;

namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class ThumbnailTests : EditorTest
{
    private string Folder => InAssets("Art/Characters/Thumbnails");

    [Fact]
    public void A_range_writes_masked_thumbnails_that_are_marked_and_outlast_a_bake()
    {
        // With the shipped thumbnails gone, each file found later was written by this run.
        Directory.Delete(Folder, recursive: true);
        OpenOn("Outfit");
        Enter("@idRangeField", "3-5,9");
        Player.Tap("@generateRangeButton");
        // Waiting for the mark on the last id, 9, ensures that the whole range 3, 4, 5, 9 is done
        // before the files are listed.
        Player.Wait("Marked thumb_outfit_0009");

        string[] names = [.. new[] { 3, 4, 5, 9 }.Select(id => $"thumb_outfit_000{id}.png")];
        Assert.Equal(names, Directory.GetFiles(Folder, "*.png").Select(Path.GetFileName).Order());
        Assert.All(names, name => Assert.Contains("""labels: ["Thumbnail", "Outfit"]""", File.ReadAllText(Path.Combine(Folder, name + ".meta"))));
        // Four different hashes show that the figure changed between shots.
        Assert.Equal(names.Length, names.Select(name => Convert.ToHexString(Read(name))).Distinct().Count());

        // The ball gown reaches the lower corners.
        var gown = Read(names[1]);
        using var picture = Texture.Decode(gown)!;
        Assert.Equal((1, 0), (picture.GetPixel(128, 0).A, picture.GetPixel(255, 0).A));

        Assert.Empty(new Bakery(Project, TextWriter.Null).Run().Failures);
        // The bake must leave the thumbnail byte for byte as the editor wrote it.
        Assert.Equal(gown, Read(names[1]));
    }

    [Fact]
    public void A_background_is_masked_and_framed_whatever_the_zoom()
    {
        OpenOn("Background");
        Choose("@itemProfileIdDropdown", "2");
        Player.Wheel(Target.At(0.6f, 0.2f), 2);
        Click("@generateThumbnailButton");
        // Both shots go to the same file, so this one must be read before the second overwrites
        // it.
        using var zoomed = Texture.Decode(Read("thumb_background_0002.png"))!;
        Player.Wheel(Target.At(0.6f, 0.2f), -2);
        Click("@generateThumbnailButton");
        using var plain = Texture.Decode(Read("thumb_background_0002.png"))!;

        Assert.Equal((0, 1), (plain.GetPixel(2, 2).A, plain.GetPixel(2, 128).A));
        // Compares green down the middle column, at rows 16 to 240, and allows 0.02 of difference.
        Assert.All(Enumerable.Range(1, 15), row => Assert.Equal(plain.GetPixel(128, row * 16).G, zoomed.GetPixel(128, row * 16).G, 0.02));
    }

    [Fact]
    public void After_a_reload_the_figure_wears_the_id_shown()
    {
        OpenOn("Outfit");
        Choose("@itemProfileIdDropdown", "4");
        Click("@reloadDataButton");
        Assert.Equal(("4", 4), (Dropdown("@itemProfileIdDropdown").Text, Look.GetItem("FullOutfit")));

        // Id 4 no longer exists after this, so the reload must fall back to 6 in both the dropdown
        // and the figure.
        File.WriteAllText(ProfileFile("closetOutfits"), """[{"id": 6, "items": {"FullOutfit": 6}}]""");
        Click("@reloadDataButton");
        Assert.Equal(("6", 6), (Dropdown("@itemProfileIdDropdown").Text, Look.GetItem("FullOutfit")));
    }

    private void OpenOn(string subcategory)
    {
        Open();
        Click("Thumbnails");
        Choose("@itemSubcategoryDropdown", subcategory);
    }

    private byte[] Read(string name) => File.ReadAllBytes(Path.Combine(Folder, name));
}
