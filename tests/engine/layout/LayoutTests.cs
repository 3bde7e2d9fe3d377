/*
 * Checks layout by building small trees of scene objects, running a frame and comparing the
 * resulting places and sizes. Show puts a tree into the scene and steps once, so a test starts
 * from a settled layout; after a later change it must call Step or Layout.Rebuild before it
 * measures. Places turns world bounds into coordinates relative to the parent, which is what the
 * expected rectangles use.
 */
namespace Vestrel.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void A_row_keeps_given_sizes_and_shares_the_rest_by_weight()
    {
        // Of 1000, padding takes 40, the fixed box 140 and two gaps 20, which leaves 800 to share
        // 1 to 3 as 200 and 600. The inactive and the ignored box take neither room nor a gap. At
        // a width of 600 the rest is 400, giving 100 and 300.
        var row = Show(Box(1000, 100).Row(gap: 10, padding: 20).With(
            Box(140, 40),
            Box().Flexible(),
            Box(50, 50).Inactive(),
            Box(70, 70).IgnoreLayout(),
            Box().Flexible(3)));

        Assert.Equal([new(20, 30, 140, 40), new(170, 20, 200, 60), new(380, 20, 600, 60)], Places(row, 0, 1, 4));
        Assert.Equal(Vector2.Zero, row.Children[3].AnchoredPosition);

        row.Width = 600;
        Step();
        Assert.Equal([new(170, 20, 100, 60), new(280, 20, 300, 60)], Places(row, 1, 4));
    }

    [Fact]
    public void A_fitted_column_follows_its_children_by_the_end_of_the_frame()
    {
        // The height starts at 100 + 50 + 30 and two gaps of 10, so 200. The child without a width
        // is stretched to 300, while the one of 100 is centred at x 100.
        var column = Show(Box(300, 0).Column(gap: 10).FitHeight().With(Box(0, 100), Box(100, 50), Box(0, 30)));
        Assert.Equal([new(0, 0, 300, 100), new(100, 110, 100, 50)], Places(column, 0, 1));

        float HeightAfter(Action change)
        {
            change();
            Step();
            return column.Height;
        }

        // The changes add up, so their order matters: 100 + 100 + 30 + 20 is 250, then 100 + 30 +
        // 10 is 140, then 100 alone, then 100 + 20 + 10 is 130.
        Assert.Equal(250, HeightAfter(() => column.Children[1].Height = 100));
        Assert.Equal(140, HeightAfter(() => column.Children[0].IsActive = false));
        Assert.Equal(100, HeightAfter(column.Children[2].Destroy));
        Assert.Equal(130, HeightAfter(() => column.With(Box(0, 20))));
    }

    [Fact]
    public void A_bubble_grows_with_its_text_then_wraps_and_shrinks_back()
    {
        var text = new Label { Text = "Hi" }.On("Text");
        var bubble = Box().Column(padding: 20).FitWidth(max: 400).FitHeight().With(text);
        var list = Show(Box(1000, 0).Column().FitHeight().With(bubble));
        var small = bubble.Rect.Size;
        Assert.Equal(text.NaturalSize + new Vector2(40), small);

        text.Text = "The tide came in before the lamps were lit, and nobody saw the boat.";
        // Rebuilding from the label must reach its ancestors without a frame passing: the bubble
        // stops at 400, which leaves 360 inside the padding for wrapping, and the list takes on
        // the new height.
        Layout.Rebuild(text);
        Assert.Equal((400, text.PreferredSize(text.Text, 360).Y + 40), (bubble.Width, list.Height));

        text.Text = "Hi";
        Step();
        Assert.Equal(small, bubble.Rect.Size);
    }

    /// <summary>
    /// Three columns need 3 * 100 + 2 * 10 = 320, so at 319 only two fit and the fifth box moves to
    /// the third row, at y 120. Asking for five columns overrides the fit, and the last box starts
    /// at 440, beyond the grid's width.
    /// </summary>
    [Theory]
    [InlineData(320, 0, 110, 60, 110)]
    [InlineData(319, 0, 0, 120, 170)]
    [InlineData(320, 5, 440, 0, 50)]
    public void A_grid_has_as_many_columns_as_fit_or_are_asked_for(float width, int columns, float lastX, float lastY, float height)
    {
        var grid = Show(Box(width, 0).Grid(100, 50, gap: 10, columns).FitHeight().With(Box(), Box(), Box(), Box(), Box()));

        Assert.Equal([new(lastX, lastY, 100, 50)], Places(grid, 4));
        Assert.Equal(height, grid.Height);
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 400, 200)]
    [InlineData(AspectMode.CoverParent, 800, 400)]
    [InlineData(AspectMode.HeightFromWidth, 100, 50)]
    [InlineData(AspectMode.WidthFromHeight, 200, 100)]
    public void An_aspect_fitter_follows_its_parent(AspectMode mode, float width, float height)
    {
        var frame = Show(Box(10, 10).With(Box(100, 100).Aspect(2, mode)));

        // The parent is resized after the first layout, so the fitter has to react to a change.
        // The two parent modes work from 400 by 400; the other two keep one side of the child's
        // own 100 by 100.
        frame.Size(400);
        Step();

        Assert.Equal(new Vector2(width, height), frame.Children[0].Rect.Size);
    }

    [Fact]
    public void A_settled_layout_leaves_a_moved_child_and_the_picture_alone()
    {
        var row = Show(Box(500, 100).Row().With(Box(100, 100)));
        row.Children[0].At(7, 7);
        // Called after the move, so that a redraw still needed at the end can only come from the
        // step itself.
        Redraw.Done();

        Step();

        Assert.Equal(new Vector2(7, 7), row.Children[0].AnchoredPosition);
        Assert.False(Redraw.IsNeeded);
    }

    private static SceneObject Box(float width = 0, float height = 0) => new SceneObject("Box").Size(width, height);

    private static SceneObject Show(SceneObject root)
    {
        Scenes.Add(root);
        Step();
        return root;
    }

    /// <summary>Measured from the parent's top left, with y down.</summary>
    private static Rect[] Places(SceneObject parent, params int[] children) =>
    [
        .. children.Select(index => parent.Children[index].WorldBounds).Select(box =>
            box with { X = box.Left - parent.WorldBounds.Left, Y = parent.WorldBounds.Top - box.Top }),
    ];
}
