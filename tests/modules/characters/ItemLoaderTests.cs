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

        File.WriteAllText(Path.Combine(Catalogue.AssetsFolder, "torn.png"), "not a picture");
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

        Await(spriteLoader.LoadColor("ramp"));
        Await(meshLoader.LoadItem("coat"));
        Await(meshLoader.LoadColor("ramp"));
        Assert.NotNull(sprite.OwnMaterial.GetTexture(RampMaterial.Ramp));
        Assert.Equal("coat", mesh.OwnMaterial.GetTexture(Material.MainTexture)?.Name);

        Await(spriteLoader.LoadColor(failure));
        Await(meshLoader.LoadItem(failure));
        Await(meshLoader.LoadColor(failure));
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
}
