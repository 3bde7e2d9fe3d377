/*
 * Checks that item loaders clear a texture when its replacement fails to load, and that a layer's
 * cross-fade completes at the right time. The constructor puts two good pictures and one broken
 * file into the assets folder for the loading test. Loads are awaited, while the fades are
 * followed by running the engine for measured times.
 */
using Vestrel.Characters;

namespace Vestrel.Modules.Tests;

public sealed class ItemLoaderTests : EngineTest
{
    public ItemLoaderTests()
    {
        Directory.CreateDirectory(Catalogue.AssetsFolder);
        foreach (var name in new[] { "coat", "ramp" })
        {
            using var picture = Texture.FromPixels(2, 1, [Color.Red, Color.Blue]);
            File.WriteAllBytes(Path.Combine(Catalogue.AssetsFolder, $"{name}.png"), picture.EncodePng());
        }

        // The name promises a picture but the content is text, so this load fails in decoding,
        // whereas "missing" has no file at all.
        File.WriteAllText(Path.Combine(Catalogue.AssetsFolder, "torn.png"), "not a picture");
        // Comes after the files are written, so that the engine starts with them in place.
        Reboot();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("torn")]
    public void A_failed_load_leaves_no_texture_whose_handle_is_gone(string failure)
    {
        var sprite = new WorldSprite { Material = new RampMaterial() };
        var spriteLoader = Spawn(sprite.On("Layer").SceneObject.Add(new SpriteItemLoader(sprite)));
        var mesh = new WorldSprite { Material = new RampMaterial() };
        var meshLoader = Spawn(mesh.On("Mesh").SceneObject.Add(new TextureItemLoader(mesh)));
        spriteLoader.Init();
        meshLoader.Init();

        // The good loads come first, and the two checks after them show textures in place;
        // otherwise the nulls at the end could mean that nothing was ever set.
        Await(spriteLoader.LoadColor("ramp"));
        Await(meshLoader.LoadItem("coat"));
        Await(meshLoader.LoadColor("ramp"));
        Assert.NotNull(sprite.OwnMaterial.GetTexture(RampMaterial.Ramp));
        Assert.Equal("coat", mesh.OwnMaterial.GetTexture(Material.MainTexture)?.Name);

        Await(spriteLoader.LoadColor(failure));
        Await(meshLoader.LoadItem(failure));
        Await(meshLoader.LoadColor(failure));
        // The two failures are logged differently: a broken file as an error, an absent one as a
        // warning.
        if (failure == "torn")
        {
            ExpectError("torn.png is not a picture");
        }
        else
        {
            ExpectWarning("Resource not found at address: missing");
        }

        Assert.Null(sprite.OwnMaterial.GetTexture(RampMaterial.Ramp));
        Assert.Null(mesh.OwnMaterial.GetTexture(Material.MainTexture));
        Assert.Null(mesh.OwnMaterial.GetTexture(RampMaterial.Ramp));
    }

    [Fact]
    public void A_fading_layer_copies_its_drawing_and_cross_fades_until_the_later_of_its_two_fades_ends()
    {
        var sprite = new WorldSprite { Sprite = new Sprite(Texture.White) { Name = "coat" } };
        var figure = new SceneObject("Figure").With(sprite.On("Layer").Named("Layer"));
        var fader = Spawn(sprite.SceneObject.Add(new SpriteItemLoaderFade(sprite)
        {
            FadeSettings = new(FadeInDuration: 0.4f, FadeOutDelay: 0.3f, FadeOutDuration: 0.5f),
        }));
        sprite.SceneObject.Position = new Vector3(5, 7, 0);

        var copy = fader.CopyCurrentImage();
        Assert.Equal((figure, "coat", sprite.SceneObject.Position), (copy.SceneObject.Parent, copy.Sprite?.Name, copy.SceneObject.Position));

        fader.MakeTransparent();
        var first = fader.CrossFade(sprite, copy);
        Run(0.5);
        // Starting a second fade halfway must complete the first one's task, or whoever awaits it
        // would hang.
        var second = fader.CrossFade(sprite, copy);
        Step();
        Assert.True(first.IsCompleted);
        // About 0.6 seconds in, the 0.4 second fade-in is over, but the copy waited 0.3 and is
        // only some 0.3 into its 0.5 second fade-out.
        Run(0.6);
        Assert.Equal((1f, false), (sprite.Alpha, second.IsCompleted));
        Assert.InRange(copy.Alpha, 0.01f, 0.99f);

        // Now about 0.9 seconds have passed, beyond the 0.3 + 0.5 = 0.8 that the copy needs, so
        // the task may complete.
        Run(0.3);
        Assert.Equal((0f, true), (copy.Alpha, second.IsCompleted));
    }
}
