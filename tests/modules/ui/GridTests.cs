namespace Vestrel.UI.Tests;

public sealed class GridTests : ScreenTest
{
    private static readonly Template<NavigationOverlay> Highlight = Template.Of(() => new NavigationOverlay().On("Highlight"));

    [Fact]
    public void The_window_holds_one_line_more_than_the_viewport()
    {
        var grid = GridOf(40);
        grid.GetVisibleCellIndices(out var first, out var last);
        Assert.Equal((3, 2875, 0, 14), (grid.CellsPerLine, grid.ContentSize, first, last));
        Assert.Equal(new Vector2(115, -100), grid.GetCellById(0)!.SceneObject.AnchoredPosition);

        grid.Scroller.VerticalPosition = 0;
        Step();
        Assert.Equal(Enumerable.Range(22, 18), grid.ActiveCells.Keys);

        grid.CellData = [];
        Assert.DoesNotContain(grid.Scroller.Content.Children, child => child.IsActive);
    }

    [Fact]
    public void A_thousand_items_scroll_on_one_screen_of_cells_that_each_show_their_own()
    {
        var pictures = Enumerable.Range(0, 1000).Select(_ => new Sprite(Texture.White)).ToList();
        foreach (var (id, picture) in pictures.Index())
        {
            Catalogue.AddObject($"picture{id}", picture);
        }

        var grid = GridOf(pictures.Count);
        for (var jump = 0; jump < 50; jump++)
        {
            grid.Scroller.VerticalPosition = Chance.Value;
            Step();
            Assert.All(grid.ActiveCells, bound => Assert.Equal(bound.Key, ((Cell)bound.Value).ShownId));
        }

        Run(0.5);
        Assert.All(grid.ActiveCells, bound => Assert.Same(pictures[bound.Key], ((Cell)bound.Value).Picture.Sprite));
        Assert.Equal(18, grid.Scroller.Content.Children.Count);
        Assert.InRange(grid.ActiveCells.Values.Count(cell => Canvas.ScreenRect(cell).Overlaps(Canvas.ScreenRect(grid))), 15, 18);
    }

    [Fact]
    public void Selecting_scrolls_to_the_item_and_highlights_it_while_a_stale_id_does_nothing()
    {
        var grid = GridOf(40);
        grid.ShowCellAsSelected(999, true);
        Run(0.3);
        Assert.Equal(0, grid.Scroller.Content.AnchoredPosition.Y);

        grid.ShowCellAsSelected(18, true);
        Run(0.3);
        Assert.Equal(535, grid.Scroller.Content.AnchoredPosition.Y, tolerance: 0.1);
        Assert.Same(grid.GetCellById(18)!.SceneObject, Scenes.Find<NavigationOverlay>()!.SceneObject.Parent);

        grid.CellData = grid.CellData;
        Assert.Null(Scenes.Find<NavigationOverlay>());
    }

    [Fact]
    public void An_adaptive_grid_wraps_its_rows_leads_the_keys_and_keeps_its_highlights_across_new_data()
    {
        var template = Template.Of<AdaptiveGridCell>(() => new Word { Decides = false }.On("Word").Size(200, 50).Having(new Image()));
        var grid = new AdaptiveGrid(template) { SelectedOverlayTemplate = Highlight }.On("Grid").Size(500, 300);
        Show(grid.Having(new AdaptiveGridNavigationGroup(grid, new("words", "page")) { WrapAround = true }));
        foreach (var words in new[] { "abc", "xyz" })
        {
            grid.SetData(words);
            grid.ShowCellAsSelected(words[2], true);
            Step();
        }

        Assert.Equal([(405, -100), (200, -200)], grid.RowRects.Select(row => (row.Width, row.AnchoredPosition.Y)));
        Assert.Same(grid.Cells[2].SceneObject, Scenes.Find<NavigationOverlay>()!.SceneObject.Parent);

        grid.Cells[0].Select();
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
        Assert.DoesNotContain(0, keys.GetVisibleElements().Select(cell => ((Cell)cell).ShownId));
    }

    private RecycleGrid GridOf(int count)
    {
        var template = Template.Of<RecycleGridCell>(() =>
        {
            var picture = new AddressedImage().On("Picture");
            return new Cell(picture).On("Cell").Size(200).With(picture);
        });
        var content = new SceneObject("Content");
        var grid = new RecycleGrid(template) { AutomaticCellsPerLine = true, SelectedOverlayTemplate = Highlight }.On("Grid").Size(640, 1000);
        Show(grid.With(content).Having(new ScrollView(grid, content)));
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
            ShownId = CellData!.Id;
            picture.SetSpriteByAddress($"picture{ShownId}", throwOnError: false);
        }
    }

    private sealed class Word : AdaptiveGridCell
    {
        public override void SetAppearance() => SceneObject.Name = $"{Data}";
    }
}
