/*
 * Checks how a tabbed menu and a paged scroll view settle on one page. Most tests get a four-tab
 * view from TabsAt, which returns only once the first tab has opened, then drive it by swipe,
 * index or button and compare which tabs are active and where they lie. The tests of a tab outside
 * the container and of the paged view build their own scenes.
 */
namespace Vestrel.UI.Tests;

public sealed class TabTests : ScreenTest
{
    /// <summary>
    /// From tab 2, a swipe of 150 to the right opens tab 1 and one to the left opens tab 3, while
    /// 50 is too short and springs back. From tab 0 nothing lies further left, so the tab stays.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 1)]
    [InlineData(2, -150, 3)]
    [InlineData(2, 50, 2)]
    [InlineData(0, 150, 0)]
    public void A_swipe_ends_with_one_tab_in_the_middle(int start, float distance, int expected)
    {
        var view = TabsAt(start, swipeable: true);
        view.MoveTab(new Vector2(distance, 0));
        view.SwitchTab(new Vector2(distance, 0));
        Run(1);

        Assert.Equal(expected, view.CurrentTabIndex);
        Assert.Equal(Screen.Width / 2, view.Tabs[expected].SceneObject.Position.X, tolerance: 0.1);
    }

    [Fact]
    public void Opened_tabs_lie_a_screen_apart_in_index_order()
    {
        var view = TabsAt(0, swipeable: true);
        view.SwitchTab(3);
        view.SwitchTab(1);

        // Tabs 0, 1 and 3 have been opened and 1 is current, so 0 lies one screen to the left and
        // 3 one to the right. Tab 2 was never opened and takes up no room.
        Assert.Equal([-1, 0, 1], view.Tabs.Where(tab => tab.SceneObject.IsActive).Select(tab => tab.SceneObject.LocalPosition.X / Screen.Width));
    }

    [Fact]
    public void A_tab_that_stands_outside_the_container_opens_as_one_copy_there_and_stays_where_it_was()
    {
        var pattern = Template.Of(() => new MenuTab().On("Extra"));
        MenuTab[] tabs = [new MenuTab().On("First"), new MenuTab { Pattern = pattern }.On("Extra")];
        var (container, shelf) = (new SceneObject("Tabs").With(tabs[0]), new SceneObject("Shelf").With(tabs[1]));
        var view = new MenuWithTabsView(tabs, container).On("View").With(container, shelf);
        Show(view);
        RunUntil(() => view.InitialTabOpened);

        // Opening the tab a second time would leave two children named Extra if the view made a
        // new copy each time, and Assert.Single would fail.
        view.SwitchTab(1);
        view.SwitchTab(0);
        view.SwitchTab(1);
        Run(1);

        var copy = Assert.Single(container.Children, child => child.Name.StartsWith("Extra", StringComparison.Ordinal));
        Assert.NotSame(tabs[1].SceneObject, copy);
        Assert.Equal((true, shelf), (copy.IsActive, tabs[1].SceneObject.Parent));
    }

    [Fact]
    public void A_tab_button_swaps_the_tabs_and_rests_while_its_own_is_open_where_keys_still_reach_it()
    {
        var view = TabsAt(1, swipeable: false);
        var buttons = view.Tabs.Select((_, index) => Show(new Button().On("Tab").Having(new TabButton(view, index)))).ToList();
        var closings = 0;
        view.OnTabClosed += _ => closings++;

        // The second submit finds tab 3 already open and must do nothing: only the closing of tab
        // 1 is counted.
        buttons[3].OnSubmit();
        buttons[3].OnSubmit();
        Assert.Equal([false, false, false, true], view.Tabs.Select(tab => tab.SceneObject.IsActive));
        Assert.Equal(1, closings);
        Assert.All(buttons, button => Assert.True(button.Interactable));
    }

    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.3f, 0, 1)]
    [InlineData(0.1f, -900, 1)]
    [InlineData(0.9f, 900, 1)]
    public void A_paged_view_snaps_to_the_nearer_page_or_follows_a_fling(float position, float velocity, int page)
    {
        var pages = new SceneObject("Pages").Place(Anchor.Left).Size(1500, 500).Row()
            .With([.. Enumerable.Range(0, 3).Select(_ => new SceneObject("Page").Size(500))]);
        var viewport = new SceneObject("Viewport").Size(500).With(pages);
        var scroll = viewport.Add(new ScrollView(viewport, pages) { Horizontal = true, Vertical = false });
        var selected = new SceneObject("Selected");
        var row = new SceneObject("Dots").With(selected);
        var paged = Show(viewport.Add(new PagedView(scroll, pages, Show(row.Add(new PageIndicatorsView(() => new("Dot"), selected, row))))));
        paged.OnPointerDown(new PointerEvent(Vector2.Zero));
        (scroll.HorizontalPosition, scroll.Velocity) = (position, new Vector2(velocity, 0));
        paged.OnPointerUp(new PointerEvent(Vector2.Zero));
        Run(1);

        // Three pages of 500 in a viewport of 500 leave 1000 to scroll, so the pages rest at 0,
        // 0.5 and 1. Position 0.3 is nearer to 0.5, while 0.1 gets there only through its fling.
        Assert.Equal(page / 2f, scroll.HorizontalPosition, tolerance: 0.001);
        // The row holds three children in all, so the selected dot stands in for the current
        // page's own dot and its sibling index equals the page.
        Assert.Equal((3, page), (row.Children.Count, selected.SiblingIndex));
    }

    private MenuWithTabsView TabsAt(int start, bool swipeable)
    {
        MenuTab[] tabs = [.. Enumerable.Range(0, 4).Select(index => new MenuTab().On($"Tab{index}"))];
        var container = new SceneObject("Tabs").With(tabs);
        var view = new MenuWithTabsView(tabs, container) { Swipeable = swipeable }.On("View").With(container);
        view.Init(start);
        Show(view);
        RunUntil(() => view.InitialTabOpened);
        return view;
    }
}
