/*
 * Checks that a RendererSorter hands its layer and order to the sprite on the same object, and
 * that an empty layer name leaves both untouched.
 */
namespace Vestrel.Core.Tests;

public sealed class RendererSorterTests : EngineTest
{
    [Theory]
    [InlineData("Characters", 4, "Characters", 4)]
    [InlineData("", 4, SortingLayers.Default, 0)] // without a layer the order is left alone too
    public void A_sorter_puts_what_its_object_draws_on_its_layer_once(string layer, int order, string expectedLayer, int expectedOrder)
    {
        var sprite = new WorldSprite().On("Tree");
        Spawn(sprite.Add(new RendererSorter { SortingLayerName = layer, SortingOrder = order }));
        // The sorter gets its turn before the sprite is read.
        Step();

        Assert.Equal((expectedLayer, expectedOrder), (sprite.SortingLayer, sprite.SortingOrder));
    }
}
