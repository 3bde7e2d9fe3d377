/*
 * Sends a SwitchSpriteOrientationController four sides in a row and records the name of the drawn
 * sprite after each, so the list shows both the swap and what an unknown side leaves alone.
 */
using Vestrel.Folivar.Story;
using Orientation = Vestrel.Story.Extensions.Orientation;

namespace Vestrel.Folivar.Tests;

public sealed class StickerFacingTests : EngineTest
{
    [Fact]
    public void Lettering_is_swapped_for_its_other_side_instead_of_mirrored_and_an_unknown_side_keeps_it()
    {
        var (left, right) = (new Sprite(Texture.White) { Name = "left" }, new Sprite(Texture.White) { Name = "right" });
        var drawn = new WorldSprite();
        var facing = Spawn(new SwitchSpriteOrientationController(drawn, left, right).On("Sticker").Having(drawn));

        List<string?> shown = [];
        foreach (var side in new[] { Orientation.Unknown, Orientation.Left, Orientation.Unknown, Orientation.Right })
        {
            facing.HandleOrientation(side);
            shown.Add(drawn.Sprite?.Name);
        }

        // The first Unknown finds nothing drawn yet, hence null; the second follows Left and
        // leaves "left" standing.
        Assert.Equal([null, "left", "left", "right"], shown);
        // Mirroring would show as a negative scale on one axis.
        Assert.Equal(Vector2.One, drawn.SceneObject.LocalScale);
    }
}
