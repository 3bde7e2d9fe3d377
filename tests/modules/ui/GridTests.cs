/*
 * Exercises two grids: one that scrolls long data on a small pool of reused cells, and an adaptive
 * one that wraps cells into rows, both with highlights and key navigation. GridOf builds the
 * scrolling grid with 200 by 200 cells in a 640 by 1000 view, and the expected indices and
 * positions follow from those sizes. Pictures puts sprites in the catalogue under the addresses
 * that the cells ask for, so tests that look at sprites call it before GridOf. Scrolling and
 * selecting take effect over time, hence the Step or Run before a result is read.
 */
namespace Vestrel.UI.Tests;

public sealed class GridTests : ScreenTest
{
    /// <summary>
    /// Shared by both kinds of grid. The tests find the highlight by its component and read its
    /// parent to learn which cell it marks.
    /// </summary>
    private static readonly Template<NavigationOverlay> Highlight = Template.Of(() => new NavigationOverlay().On("Highlight"));

    [Fact]
    public void The_window_holds_one_line_more_than_the_viewport()
    {
        var grid = GridOf(40);
        grid.GetVisibleCellIndices(out var first, out var last);
        // Three cells of 200 fit in 640 and a fourth would need 800. Forty items make 14 lines,
        // the last with one cell, and indices 0 to 14 are the five lines at the top.
        Assert.Equal((3, 2875, 0, 14), (grid.CellsPerLine, grid.ContentSize, first, last));
        Assert.Equal(new Vector2(115, -100), grid.GetCellById(0)!.SceneObject.AnchoredPosition);

        grid.Scroller.VerticalPosition = 0;
        Step();
        // Position 0 is the bottom end. Range takes a start and a count, so the keys run from 22
        // to 39, the last 18 items, although 22 is not the first of its line.
        Assert.Equal(Enumerable.Range(22, 18), grid.ActiveCells.Keys);

        grid.CellData = [];
        Assert.DoesNotContain(grid.Scroller.Content.Children, child => child.IsActive);
    }

    [Fact]
    public void A_thousand_items_scroll_on_one_screen_of_cells_that_each_show_their_own()
    {
        var pictures = Pictures(1000);
        var grid = GridOf(pictures.Count);
        for (var jump = 0; jump < 50; jump++)
        {
            // A random jump makes cells pass to far-off items, and one Step later each must
            // already show the id it is filed under.
            grid.Scroller.VerticalPosition = Chance.Value;
            Step();
            Assert.All(grid.ActiveCells, bound => Assert.Equal(bound.Key, ((Cell)bound.Value).ShownId));
        }

        // Gives the sprite loads time to finish. A load from an earlier jump that came in late and
        // replaced a newer one would show up as a wrong picture, and as the sprites share one
        // texture, they are compared by reference.
        Run(0.5);
        Assert.All(grid.ActiveCells, bound => Assert.Same(pictures[bound.Key], ((Cell)bound.Value).Picture.Sprite));
        Assert.Equal(18, grid.Scroller.Content.Children.Count);
        Assert.InRange(grid.ActiveCells.Values.Count(cell => Canvas.ScreenRect(cell).Overlaps(Canvas.ScreenRect(grid))), 15, 18);
    }

    [Fact]
    public void Selecting_scrolls_to_the_item_and_highlights_it_while_a_stale_id_does_nothing()
    {
        var grid = GridOf(40);
        // The ids run from 0 to 39, so 999 matches nothing and the content must stay where it is,
        // at 0.
        grid.ShowCellAsSelected(999, true);
        Run(0.3);
        Assert.Equal(0, grid.Scroller.Content.AnchoredPosition.Y);

        // Item 18 opens the seventh line, below the 0 to 14 of the first window, so it gets a cell
        // to highlight only once the grid has scrolled.
        grid.ShowCellAsSelected(18, true);
        Run(0.3);
        Assert.Equal(535, grid.Scroller.Content.AnchoredPosition.Y, tolerance: 0.1);
        Assert.Same(grid.GetCellById(18)!.SceneObject, Scenes.Find<NavigationOverlay>()!.SceneObject.Parent);

        // Even the same list assigned again counts as new data and takes the highlight away.
        grid.CellData = grid.CellData;
        Assert.Null(Scenes.Find<NavigationOverlay>());
    }

    [Fact]
    public void An_adaptive_grid_wraps_its_rows_leads_the_keys_and_keeps_its_highlights_across_new_data()
    {
        var template = Template.Of<AdaptiveGridCell>(() => new Word { Decides = false }.On("Word").Size(200, 50).Having(new Image()));
        var grid = new AdaptiveGrid(template) { SelectedOverlayTemplate = Highlight }.On("Grid").Size(500, 300);
        Show(grid.Having(new AdaptiveGridNavigationGroup(grid, new("words", "page")) { WrapAround = true }));
        // A string serves as a list of characters, one for each cell. The second pass replaces the
        // data while a highlight from the first is still on.
        foreach (var words in new[] { "abc", "xyz" })
        {
            grid.SetData(words);
            grid.ShowCellAsSelected(words[2], true);
            Step();
        }

        // Two words of 200 and a gap of 5 make 405. A third would pass the width of 500, so it
        // starts the second row.
        Assert.Equal([(405, -100), (200, -200)], grid.RowRects.Select(row => (row.Width, row.AnchoredPosition.Y)));
        Assert.Same(grid.Cells[2].SceneObject, Scenes.Find<NavigationOverlay>()!.SceneObject.Parent);

        grid.Cells[0].Select();
        // Left from the first cell wraps to the last one, although that is in the other row.
        HostInput.PressKey(Key.Left);
        Step();
        Assert.Same(grid.Cells[2].SceneObject, Events.Selected);
    }

    [Fact]
    public void Keys_reach_the_cells_in_the_window_and_start_from_the_selected_one()
    {
        var grid = GridOf(40);
        var keys = grid.SceneObject.Add(new RecycleGridNavigationGroup(grid, new("pictures", "album")));
        Step();
        Assert.Equal(Enumerable.Range(0, 15), keys.GetVisibleElements().Select(cell => ((Cell)cell).ShownId));
        Assert.Same(grid.GetCellById(0)!.SceneObject, keys.GetDefaultFocusedElement());

        grid.ShowCellAsSelected(18, true);
        Run(0.3);
        Assert.Same(grid.GetCellById(18)!.SceneObject, keys.GetDefaultFocusedElement());
        Assert.Contains(18, keys.GetVisibleElements().Select(cell => ((Cell)cell).ShownId));
        // Cell 0 has left the window after the scroll to 18, so the keys must no longer offer it.
        Assert.DoesNotContain(0, keys.GetVisibleElements().Select(cell => ((Cell)cell).ShownId));
    }

    /// <summary>
    /// Only the rows in view have cells, and the keys meet the others all the same: from the button above its middle column, Down
    /// goes through all fourteen rows one by one to the button below, and Up back, each row whole in the box with the one before.
    /// </summary>
    [Fact]
    public void Arrows_walk_every_row_of_a_long_list_whole_in_its_box_and_leave_it_only_past_its_ends()
    {
        // Called for its effect on the catalogue; the returned list is not needed. Forty-two items
        // fill 14 rows of three, so every row has a middle cell.
        Pictures(42);
        var grid = GridOf(42);
        grid.SceneObject.Add(new RecycleGridNavigationGroup(grid, new("pictures", "album")));
        var above = Show(new HitArea().On("Above").Size(300, 100).At(0, 650).Add(new Button { Decides = false })).SceneObject;
        var below = Show(new HitArea().On("Below").Size(300, 100).At(0, -650).Add(new Button { Decides = false })).SceneObject;
        // Negative insets widen the box by one unit on each side, which leaves room for rounding
        // in the screen positions.
        var box = Canvas.ScreenRect(grid).Inset(new Insets(-1, -1, -1, -1));
        Run(0.5);
        // With nothing selected yet, the first press lands on the button above, and the walk down
        // starts from there.
        HostInput.PressKey(Key.Down);
        Step();
        Assert.Same(above, Events.Selected);

        // The order matters: the walk up starts from the button below, where the walk down has
        // ended.
        var walks = new[] { (Key.Down, Enumerable.Range(0, 14), below), (Key.Up, Enumerable.Range(0, 14).Reverse(), above) };
        foreach (var (key, rows, beyond) in walks)
        {
            int? cameFrom = null;
            foreach (var row in rows)
            {
                HostInput.PressKey(key);
                Step();
                var ring = Assert.IsType<Cell>(Events.Selected?.Get<RecycleGridCell>());
                // The middle column holds ids 1, 4 and so on up to 40 in row 13. The key stands on
                // both sides just so that a failure names the direction.
                Assert.Equal((key, (row * 3) + 1), (key, ring.ShownId));
                // OfType drops the null of the first row, which has no row before it to check.
                foreach (var shown in new[] { ring.ShownId, cameFrom }.OfType<int>())
                {
                    var seen = Canvas.ScreenRect(grid.GetCellById(shown)!.SceneObject);
                    Assert.True(
                        box.Contains(seen.Min) && box.Contains(seen.Max), $"{key} to row {row}: the row of {shown} at {seen} is not whole in {box}");
                }

                cameFrom = ring.ShownId;
            }

            // One press beyond the last row of the walk has to leave the grid.
            HostInput.PressKey(key);
            Step();
            Assert.Same(beyond, Events.Selected);
        }
    }

    /// <summary>
    /// Registers each sprite as "picture" and its id, the address that Cell.UpdateAppearance
    /// builds, and returns them in id order so that a test can look up the expected one by id.
    /// </summary>
    private static List<Sprite> Pictures(int count)
    {
        var pictures = Enumerable.Range(0, count).Select(_ => new Sprite(Texture.White)).ToList();
        foreach (var (id, picture) in pictures.Index())
        {
            Catalogue.AddObject($"picture{id}", picture);
        }

        return pictures;
    }

    private RecycleGrid GridOf(int count)
    {
        var template = Template.Of<RecycleGridCell>(() =>
        {
            var picture = new AddressedImage().On("Picture").Size(200);
            return new Cell(picture).On("Cell").Size(200).With(picture);
        });
        var content = new SceneObject("Content");
        var grid = new RecycleGrid(template) { AutomaticCellsPerLine = true, SelectedOverlayTemplate = Highlight }.On("Grid").Size(640, 1000);
        Show(grid.With(content).Having(new ScrollView(grid, content)));
        // The data comes after Show, when the grid, its content and its scroll view are already in
        // the scene.
        grid.CellData = [.. Enumerable.Range(0, count).Select(id => new Item(id))];
        return grid;
    }

    private sealed record Item(int Id) : IRecycleGridCellData
    {
        public bool IsDirty { get; set; }
    }

    private sealed class Cell(AddressedImage picture) : RecycleGridCell
    {
        public int ShownId { get; private set; }

        public AddressedImage Picture => picture;

        public override void UpdateAppearance()
        {
            // Kept as a copy at the time of drawing, so a cell that was given new data but not
            // redrawn gives itself away by an old id.
            ShownId = CellData!.Id;
            // Tests that never call Pictures have no sprite at this address, and throwOnError
            // keeps that from failing them.
            picture.SetSpriteByAddress($"picture{ShownId}", throwOnError: false);
        }
    }

    private sealed class Word : AdaptiveGridCell
    {
        public override void SetAppearance() => SceneObject.Name = $"{Data}";
    }
}
