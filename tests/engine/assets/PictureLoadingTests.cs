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
        File.WriteAllBytes(PathOf("sleeve.png"), picture.EncodePng());
        File.WriteAllText(PathOf("sleeve.png.meta"), """
            Picture:
              spritePixelsToUnits: 50
              rect: { x: 100, y: 0, width: 200, height: 300 }
              pivot: { x: 0.5, y: 0 }
              canvas: { x: 60, y: 20, width: 400, height: 500 }
            """);
        File.WriteAllBytes(PathOf("cuffs.png"), picture.EncodePng());
        File.WriteAllText(PathOf("cuffs.png.meta"), """
            Picture:
              spritePixelsToUnits: 40
              spriteSheet:
                sprites:
                - { name: 'left', rect: { x: 0, y: 0, width: 180, height: 400 }, pivot: { x: 0.5, y: 0.5 } }
                - { name: 'right', rect: { x: 200, y: 100, width: 200, height: 300 }, pivot: { x: 0, y: 1 }, canvas: { x: 40, y: 0, width: 400, height: 400 } }
            """);
        Reboot();
    }

    [Fact]
    public void A_sprite_in_use_outlives_its_handle_and_is_shared()
    {
        var load = Catalogue.Load<Sprite>("harbour");
        var sprite = Await(load.Task)!;
        load.Release();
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
        Step(2);
        GC.Collect();

        Assert.False(texture.IsAlive);
    }

    [Theory]
    [InlineData("harbour")]
    [InlineData("sleeve")]
    [InlineData("cuffs[right]")]
    public void A_sprite_with_a_share_of_its_pixels_is_laid_out_as_the_whole_and_shared_at_that_share(string address)
    {
        var whole = Await(Catalogue.Load<Sprite>(address).Task)!;
        var half = Await(Catalogue.LoadSprite(address, 0.5f).Task)!;

        Assert.Equal((whole.Texture.Size / 2, whole.Region.Size / 2), (half.Texture.Size, half.Region.Size));
        Assert.Equal((whole.Bounds, whole.Offset / 2, whole.Size / 2), (half.Bounds, half.Offset, half.Size));
        Assert.Equal(Color.Red, half.Texture.GetPixel(50, 50));
        Assert.Same(half, Await(Catalogue.LoadSprite(address, 0.5f).Task));
        Assert.Same(whole, Await(Catalogue.LoadSprite(address, 1).Task));
    }

    [Theory]
    [InlineData("torn", "torn.png is not a picture")]
    [InlineData("coat", "coat.png.meta is malformed")]
    [InlineData("coat[front]", "coat.png.meta is malformed")]
    public void A_damaged_file_fails_the_load_and_is_named_in_the_log(string address, string error)
    {
        Assert.Null(Await(Catalogue.Load<Sprite>(address).Task));
        Assert.Null(Await(Catalogue.LoadSprite(address, 0.5f).Task));
        ExpectError(error);
    }

    private static string PathOf(string file) => Path.Combine(Catalogue.AssetsFolder, file);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(LoadHandle<Sprite> load) => new(load.WaitForResult()!.Texture);
}
