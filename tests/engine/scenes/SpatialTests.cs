/*
 * Checks the arithmetic that turns anchors, offsets, pivots and scale into rectangles and back, on
 * objects that are never put into a scene. No frame is run, so results must be right as soon as a
 * property is read. The shared parent spans x 100 to 1100 and y 200 to 700 until a test changes
 * it.
 */
namespace Vestrel.Engine.Tests;

public sealed class SpatialTests : EngineTest
{
    private readonly SceneObject _parent = new SceneObject("parent").Place(Anchor.BottomLeft, 100, 200).Size(1000, 500);

    [Fact]
    public void Rectangles_follow_their_anchors_as_soon_as_the_parent_changes()
    {
        var corner = new SceneObject("corner").Place(Anchor.TopRight, -10, -20).Size(100, 50);
        var filling = new SceneObject("filling").Fill(new Insets(Left: 10, Top: 20, Right: 30, Bottom: 40));
        var strip = new SceneObject("strip").Across(Anchor.Top, height: 60, y: -5, margin: 10);
        _parent.With(corner, filling.With(strip));
        Assert.Equal(new Rect(990, 630, 100, 50), corner.WorldBounds);

        _parent.Width = 600;

        // The parent's right edge is now 700: minus 10 and the width of 100, that gives 590.
        Assert.Equal(new Rect(590, 630, 100, 50), corner.WorldBounds);
        Assert.Equal(new Rect(110, 240, 560, 440), filling.WorldBounds);
        Assert.Equal(new Rect(120, 615, 540, 60), strip.WorldBounds);
    }

    [Fact]
    public void Every_way_of_writing_a_position_agrees_with_the_others()
    {
        var child = new SceneObject("child").Place(Anchor.Top).PivotAt(new Vector2(1.5f, 0)).Size(100, 40);
        _parent.Scaled(-2, 2).With(child);

        child.Position = new Vector3(0, 1000, 3);
        // Undoing the parent's place and scale gives (0 - 100) / -2 = 50 and (1000 - 200) / 2 =
        // 400. The top anchor is at (500, 500), hence (-450, -100) below.
        Assert.Equal(new Vector3(50, 400, 3), child.LocalPosition);
        Assert.Equal(new Vector2(-450, -100), child.AnchoredPosition);

        var top = child.OffsetMax;
        child.OffsetMin -= new Vector2(20, 10);
        Assert.Equal((new Vector2(120, 50), top), (child.Rect.Size, child.OffsetMax));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var child = new SceneObject("child").Fill(50).Rotated(20);
        _parent.With(child);
        var corners = child.GetWorldCorners();

        child.SetParent(new SceneObject("other").At(-40, 70).Size(30).Scaled(-2, 2).Rotated(45), keepWorldPose: true);

        Assert.All(corners.Zip(child.GetWorldCorners()), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.01f));
    }
}
