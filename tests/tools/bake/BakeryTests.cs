/*
 * Bakes small SVG and score sources in the test's own content folder, then examines the result
 * through the engine or directly on disk. Draw and Write put sources in place, Bake runs a new
 * Bakery over the folder, and the tests that load pictures reboot before they look them up.
 * Covered are cropping, baking again only what changed, pictures made elsewhere, the cache, faulty
 * sources and the loudness of audio.
 */
namespace Vestrel.Bake.Tests;

public sealed class BakeryTests : EngineTest
{
    /// <summary>
    /// Two sprites in places that do not overlap, each in a colour of its own, so that a pixel
    /// tells which one was drawn. Tests swap blue for lime to change the back sprite alone.
    /// </summary>
    private const string Coat = """
        <g data-sprite="front"><rect x="10" y="20" width="30" height="40" fill="red"/></g>
        <g data-sprite="back" data-border="1 2 3 4"><rect x="50" y="100" width="20" height="60" fill="blue"/></g>
        """;

    /// <summary>
    /// The path is relative to the Thumbnails folder that the drawing is saved in, hence the step
    /// up to reach coat.svg. Only the back sprite is embedded.
    /// </summary>
    private const string Thumbnail = """<image href="../coat.svg#back" width="100" height="200"/>""";

    [Fact]
    public void The_sprites_of_a_sheet_load_cropped_and_keep_their_place_on_the_canvas()
    {
        Draw("coat", Coat, """data-pivot="0.5 0" data-ppu="51.2" """);
        Bake();
        Reboot();

        var front = Art.Sprite("coat[front]")!;
        // The crop leaves one pixel around the 30 by 40 rectangle, which gives 32 by 42. The
        // offset counts from the bottom left: x is 10 - 1 = 9, and y is 200 - (20 + 40) - 1 = 139.
        // Size remains that of the whole canvas.
        Assert.Equal((new Vector2(9, 139), new Vector2(32, 42), new Vector2(100, 200)), (front.Offset, front.Region.Size, front.Size));
        Assert.True(Vector2.Distance(new Vector2(0.5f, 0), front.Pivot) < 0.0001f);
        Assert.Equal(51.2f, front.PixelsPerUnit);
        Assert.Equal(new Color(1, 0, 0, 1), MiddleOf(front));

        var back = Art.Sheet("coat")!.Find("back")!;
        Assert.Equal((new Color(0, 0, 1, 1), new Vector4(1, 2, 3, 4)), (MiddleOf(back), back.Border));
        Assert.False(Catalogue.Has<Sprite>("coat[sleeve]"));
    }

    [Fact]
    public void Only_what_changed_is_baked_again_together_with_what_embeds_it()
    {
        Draw("coat", Coat);
        Draw("other", Coat);
        Draw("Thumbnails/thumb", Thumbnail);
        // The elements are evaluated in order: the first run bakes all three drawings, the second
        // finds nothing to do.
        Assert.Equal([3, 0], [Bake().Baked, Bake().Baked]);

        Draw("coat", Coat.Replace("blue", "lime"));
        // The two are coat and the thumbnail that embeds it; other has not changed.
        Assert.Equal(2, Bake().Baked);

        Reboot();
        var thumbnail = Art.Texture("thumb")!;
        // The first point lies in the embedded back rectangle and must be lime. The second lies
        // where front would be, and must be transparent because only back is embedded.
        Assert.Equal((new Color(0, 1, 0, 1), 0f), (thumbnail.GetPixel(60, 70), thumbnail.GetPixel(25, 160).A));
    }

    /// <summary>
    /// Three outputs are told apart: captured has a source but its picture was replaced, sourceless
    /// never had a source, and dropped was baked before its source was deleted. Only the last may
    /// go.
    /// </summary>
    [Fact]
    public void A_picture_that_the_editor_made_is_neither_overwritten_nor_tidied_away()
    {
        Draw("captured", Coat);
        Draw("dropped", Coat);
        Bake();
        using var capture = new Texture(4, 4);
        File.WriteAllBytes(OutputOf("captured"), capture.EncodePng());
        File.WriteAllBytes(OutputOf("sourceless"), capture.EncodePng());
        Draw("captured", Coat.Replace("blue", "lime"));
        File.Delete(Path.Combine(ContentFolder, "Sources", "Art", "dropped.svg"));

        // Force is set and captured's source has just changed, yet its replaced picture must stay
        // byte for byte.
        new Bakery(ContentFolder, TextWriter.Null) { Force = true }.Run();

        Assert.All(["captured", "sourceless"], name => Assert.Equal(capture.EncodePng(), File.ReadAllBytes(OutputOf(name))));
        Assert.False(File.Exists(OutputOf("dropped")));
    }

    [Fact]
    public void A_cached_result_brings_its_sidecar()
    {
        var bakery = new Bakery(ContentFolder, TextWriter.Null) { CacheFolder = DataFolder };
        Draw("coat", Coat);
        bakery.Run();
        // Marks the one sidecar in the cache. As twin has the same source text as coat, finding
        // this mark beside twin's output shows that the sidecar was copied from the cache and not
        // written afresh.
        File.WriteAllText(Assert.Single(Directory.GetFiles(DataFolder, "*.meta")), "from the cache");
        Draw("twin", Coat);

        bakery.Run();

        Assert.Equal("from the cache", File.ReadAllText(OutputOf("twin") + ".meta"));
    }

    [Theory]
    [InlineData("<g>", "bad.svg")]
    [InlineData("""<image href="coat.svg#sleeve"/>""", "no sprite \"sleeve\"")]
    [InlineData("""<image href="bad.svg"/>""", "embeds itself")]
    [InlineData("""<image href="../../outside.svg"/>""", "not among the sources")]
    public void A_bad_source_is_reported_and_the_rest_is_baked(string body, string complaint)
    {
        // Lands directly in the content folder, two levels above Sources/Art. The file exists, so
        // the last row fails for where it lies and not because it is missing.
        Draw("../../outside", Coat);
        Draw("coat", Coat);
        Draw("bad", body);

        var report = Bake();

        Assert.Contains(complaint, Assert.Single(report.Failures));
        // Only coat counts as baked, so the faulty drawing neither stops the run nor adds to the
        // number.
        Assert.Equal(1, report.Baked);
    }

    [Fact]
    public void A_baked_score_plays_through_the_mixer_at_its_level()
    {
        Write("Sources/Audio/hum.score", "loop 1\nlevel -20\npart sine reverb=0\nA4");
        Write("Folivar/Assets/SoundBanks/bank.json", """{"events": {"hum": {"sound": "hum"}}}""");
        Bake();

        Mixer.Main.LoadBank("bank");
        Mixer.Main.Post("hum");
        var heard = new float[Mixer.SampleRate * 2];
        Mixer.Main.Render(heard);

        // The root of the mean square is the level heard: -20 decibels is 10^(-20/20) = 0.1.
        // Reverb is off in the score so that it adds nothing.
        Assert.Equal(0.1, Math.Sqrt(heard.Average(sample => sample * sample)), 0.002);
    }

    private static Color MiddleOf(Sprite sprite) => sprite.Texture.GetPixel((int)sprite.Region.Center.X, (int)sprite.Region.Center.Y);

    private static string OutputOf(string name) => Path.Combine(Catalogue.AssetsFolder, "Art", name + ".png");

    /// <summary>
    /// A new Bakery for each call keeps no fields from the last run, so a count of 0 has to come
    /// from what is on disk.
    /// </summary>
    private BakeReport Bake() => new Bakery(ContentFolder, TextWriter.Null).Run();

    /// <summary>
    /// The canvas is fixed at 100 by 200, and the expected offsets and pixels depend on it.
    /// </summary>
    private void Draw(string name, string body, string attributes = "") =>
        Write($"Sources/Art/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="200" {attributes}>{body}</svg>""");

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(ContentFolder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
