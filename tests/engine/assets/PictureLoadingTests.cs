/*
 * Checks how long a picture loaded from disk stays in memory and what happens when its file is
 * damaged. The constructor writes one good picture, one with a malformed meta file and one that is
 * no picture, then reboots. The lifetime tests force garbage collections, so it matters which
 * references a test still holds at that moment.
 */
using System.Runtime.CompilerServices;

namespace Vestrel.Engine.Tests;

public sealed class PictureLoadingTests : EngineTest
{
    public PictureLoadingTests()
    {
        Directory.CreateDirectory(Catalogue.AssetsFolder);
        using var picture = new Texture(400, 400);
        picture.Paint(canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        File.WriteAllBytes(PathOf("harbour.png"), picture.EncodePng());
        File.WriteAllBytes(PathOf("coat.png"), picture.EncodePng());
        File.WriteAllText(PathOf("coat.png.meta"), "Picture: [not, a, mapping]");
        File.WriteAllText(PathOf("torn.png"), "not a picture");
        Reboot();
    }

    [Fact]
    public void A_sprite_in_use_outlives_its_handle_and_is_shared()
    {
        var load = Catalogue.Load<Sprite>("harbour");
        var sprite = Await(load.Task)!;
        load.Release();
        // The handle is gone by now, but the sprite is still used below, and that alone must keep
        // its texture readable and shared.
        GC.Collect();

        Assert.Equal(1, sprite.Texture.GetPixel(5, 5).R);
        Assert.Same(sprite, Art.Sprite("harbour"));
    }

    [Fact]
    public void A_picture_that_nothing_holds_is_given_back()
    {
        var load = Catalogue.Load<Sprite>("harbour");
        var texture = Watch(load);
        GC.Collect();
        Assert.True(texture.IsAlive);

        load.Release();
        // The release gets two steps to take effect before the collection; until then the handle
        // was what kept the texture alive.
        Step(2);
        GC.Collect();

        Assert.False(texture.IsAlive);
    }

    [Theory]
    [InlineData("torn", "torn.png is not a picture")]
    [InlineData("coat", "coat.png.meta is malformed")]
    [InlineData("coat[front]", "coat.png.meta is malformed")]
    public void A_damaged_file_fails_the_load_and_is_named_in_the_log(string address, string error)
    {
        Assert.Null(Await(Catalogue.Load<Sprite>(address).Task));
        ExpectError(error);
    }

    private static string PathOf(string file) => Path.Combine(Catalogue.AssetsFolder, file);

    /// <summary>
    /// Must not be inlined: the strong reference to the texture has to vanish with this method's
    /// frame, or the caller could keep the texture alive and the last check would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(LoadHandle<Sprite> load) => new(load.WaitForResult()!.Texture);
}
