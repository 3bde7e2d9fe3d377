/*
 * Checks how a scroll view moves its content by code, drag, fling and wheel, and how it comes to
 * rest. List builds a viewport 1000 high with content hung from its top, so an offset of 0 is the
 * top and larger offsets lie further down. VerticalPosition runs the other way, from 1 at the top
 * to 0 at the bottom.
 */
namespace Vestrel.Engine.Tests;

public sealed class ScrollViewTests : ScreenTest
{
    private static readonly Vector2 Middle = Screen.Portrait / 2;

    [Fact]
    public void A_position_written_from_code_moves_the_content_and_is_announced_once()
    {
        var list = Show(List(height: 3000));
        List<float> announced = [];
        list.Scrolled.Add(position => announced.Add(position.Y));
        Assert.Equal(1, list.VerticalPosition);

        list.VerticalPosition = 0.25f;
        Step(5);

        // The content can travel 3000 - 1000 = 2000, and 0.25 leaves three quarters of that above:
        // 1500. The further frames must not announce it again.
        Assert.Equal(1500, list.Content.AnchoredPosition.Y);
        Assert.Equal([0.25f], announced);
    }

    [Fact]
    public void A_fling_glides_on_and_comes_to_rest()
    {
        var list = Show(List(height: 9000));

        Player.Swipe(Middle, Middle + new Vector2(0, 300));
        Run(5);

        // The content rests well beyond the 300 it was dragged, and its speed is exactly zero, not
        // just small.
        Assert.InRange(list.Content.AnchoredPosition.Y, 700, 1100);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, 3000, true)]
    [InlineData(ScrollMovement.Elastic, 500, true)]
    [InlineData(ScrollMovement.Clamped, 3000, false)]
    public void Content_pulled_past_the_top_ends_at_the_top(ScrollMovement movement, float height, bool gives)
    {
        var list = Show(List(height));
        list.Movement = movement;

        Player.Swipe(Middle, Middle - new Vector2(0, 400));
        // Measured right after the release, before it has sprung back. Elastic content follows
        // less than the 400 of the drag; clamped content doesn't move.
        Assert.InRange(MathF.Round(list.Content.AnchoredPosition.Y), gives ? -300 : 0, gives ? -50 : 0);
        Run(1.5);

        Assert.Equal(0, list.Content.AnchoredPosition.Y, tolerance: 0.01);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void Nested_views_share_drags_and_the_wheel_by_axis()
    {
        var page = List(height: 3000);
        var cards = new SceneObject("Cards").Place(Anchor.Left).Size(3000, 400);
        var shelf = new HitArea().On("Shelf").Across(Anchor.Top, 900).With(cards);
        // Without inertia the row stays where the drag leaves it, so its position can be compared
        // again at the end.
        var row = shelf.Add(new ScrollView(shelf, cards) { Horizontal = true, Vertical = false, Inertia = false });
        page.Content.With(shelf);
        Show(page);

        Player.Swipe(Middle, Middle + new Vector2(-300, 40));
        var slid = row.HorizontalPosition;
        // The drag is mostly sideways, so the row takes it and the page ignores the 40 of upward
        // movement.
        Assert.Equal((true, 1), (slid > 0, page.VerticalPosition));

        Player.Wheel(Target.At(0.5f, 0.5f), notches: -1);
        // The pointer is over the row, but the row doesn't scroll vertically, so the wheel moves
        // the page behind it.
        Assert.Equal(page.WheelStep, page.Content.AnchoredPosition.Y);

        Player.Swipe(Middle, Middle + new Vector2(-40, 300));
        Assert.True(page.Content.AnchoredPosition.Y > 400);
        Assert.Equal(slid, row.HorizontalPosition);
    }

    [Fact]
    public void A_resting_list_of_buttons_under_the_mouse_neither_redraws_nor_allocates()
    {
        Show(List(height: 3000)).Content.With(new Shape().On("Row").Fill().Having(new Button()));
        HostInput.MovePointer(Middle);
        // Lets the hover and other first-time work finish, so that the measured second holds
        // nothing but resting frames.
        Run(1);
        Redraw.Done();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(1);

        // The byte count is read before the assertion runs, so what the assertion allocates isn't
        // counted.
        Assert.Equal((before, false), (GC.GetAllocatedBytesForCurrentThread(), Redraw.IsNeeded));
    }

    private static ScrollView List(float height)
    {
        var content = new SceneObject("Content").Across(Anchor.Top, height);
        var viewport = new HitArea().On("List").Size(1000).With(content);
        return viewport.Add(new ScrollView(viewport, content));
    }
}
