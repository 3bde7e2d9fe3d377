/*
 * Checks how objects are scaled, snapped, sorted and stretched according to what stands around
 * them. Each test builds a small scene, hands it to the engine and steps it before reading the
 * result, because the components do their work while frames run. The tests share no fields; each
 * one lays out its own objects.
 */
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class PlacementTests : EngineTest
{
    /// <summary>
    /// The frame is 300 by 300, so a 100 by 50 picture needs a factor of 3 to match its width and 6
    /// to match its height. Fill takes the larger factor and Shrink the smaller. The 50 by 100 rows
    /// swap the two, which shows that neither type is tied to one axis.
    /// </summary>
    [Theory]
    [InlineData(ScaleToParent.ScaleType.Width, 100, 50, 3)]
    [InlineData(ScaleToParent.ScaleType.Height, 100, 50, 6)]
    [InlineData(ScaleToParent.ScaleType.Fill, 100, 50, 6)]
    [InlineData(ScaleToParent.ScaleType.Shrink, 100, 50, 3)]
    [InlineData(ScaleToParent.ScaleType.Fill, 50, 100, 6)]
    [InlineData(ScaleToParent.ScaleType.Shrink, 50, 100, 3)]
    public void An_object_takes_its_parent_s_size_and_keeps_its_proportions(
        ScaleToParent.ScaleType type, float width, float height, float scale)
    {
        var picture = new ScaleToParent(type).On("Picture").Size(width, height);
        Spawn(new Canvas().On("Canvas").With(new SceneObject("Frame").Size(300, 300).With(picture.SceneObject)));
        Step();

        Assert.Equal(new Vector2(scale), picture.SceneObject.LocalScale);
    }

    [Theory]
    [InlineData(SnapToRect.SnapType.Left, -200, 30, 1, 0.5f)]
    [InlineData(SnapToRect.SnapType.Right, 200, 30, -1, 0.5f)]
    [InlineData(SnapToRect.SnapType.Top, 10, 80, 0.5f, -1)]
    [InlineData(SnapToRect.SnapType.Bottom, 10, -80, 0.5f, 1)]
    public void An_object_steps_aside_by_another_s_size_once_the_layout_has_settled(
        SnapToRect.SnapType type, float x, float y, float pivotX, float pivotY)
    {
        var target = new SceneObject("Banner").Size(200, 80);
        var badge = new SnapToRect(target, type).On("Badge");
        badge.SceneObject.SetOffsets(new Vector2(10, 30), new Vector2(10, 30));
        Spawn(new Canvas().On("Canvas").With(target, badge.SceneObject));
        Step();
        // The first step leaves the starting offsets alone and the move comes with the second, so
        // a single step would show only the old place.
        Assert.Equal(new Vector2(10, 30), badge.SceneObject.OffsetMin);

        Step();
        // Only the snapping axis changes: Left takes x from 10 to -200, the banner's width, and
        // keeps y at 30.
        Assert.Equal((new Vector2(x, y), new Vector2(x, y)), (badge.SceneObject.OffsetMin, badge.SceneObject.OffsetMax));
        Assert.Equal(new Vector2(pivotX, pivotY), badge.SceneObject.Pivot);
    }

    [Theory]
    [InlineData(true, SortingOrderSynchronizationMode.Match, "Interface", 5)]
    [InlineData(true, SortingOrderSynchronizationMode.Behind, "Interface", 4)]
    [InlineData(true, SortingOrderSynchronizationMode.InFront, "Interface", 6)]
    [InlineData(false, SortingOrderSynchronizationMode.Behind, "Stage", 8)]
    public void A_world_picture_sorts_at_behind_or_in_front_of_the_interface_around_it(
        bool inCanvas, SortingOrderSynchronizationMode mode, string layer, int order)
    {
        SortingLayers.Define("Stage", "Interface");
        var sprite = new WorldSprite();
        sprite.On("Sparkles").Add(new SortingOrderSynchronizer(sprite)
        {
            SynchronizationMode = mode,
            DefaultSortingLayerName = "Stage",
            DefaultSortingOrder = 9,
        });
        // The panel puts the canvas one level above the sprite's direct parent. Without a canvas
        // the defaults are the base, and the mode still applies to them: Behind turns 9 into 8.
        var root = inCanvas
            ? new Canvas { SortingLayer = "Interface", SortingOrder = 5 }.On("Canvas")
                .With(new SceneObject("Panel").With(sprite.SceneObject))
            : new SceneObject("Stage").With(sprite.SceneObject);
        Scenes.Add(root);
        Step();

        Assert.Equal((layer, order), (sprite.SortingLayer, sprite.SortingOrder));
    }

    [Fact]
    public void A_backdrop_covers_the_whole_screen_inside_a_small_offset_panel()
    {
        var backdrop = new FillScreenResizer().On("Backdrop");
        var panel = new SceneObject("Panel").Place(Anchor.TopLeft).Size(300, 200).At(120, -90).With(backdrop.SceneObject);
        Spawn(new Canvas().On("Canvas").With(panel));
        Step();

        var covered = Canvas.ScreenRect(backdrop.SceneObject);
        Assert.Equal(
            (Screen.Bounds.Left, Screen.Bounds.Bottom, Screen.Bounds.Right, Screen.Bounds.Top),
            (MathF.Round(covered.Left), MathF.Round(covered.Bottom), MathF.Round(covered.Right), MathF.Round(covered.Top)));
    }
}
