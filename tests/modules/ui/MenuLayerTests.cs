/*
 * Checks how a menu layer opens, queues, closes and cleans up popups, together with its dimmed
 * backdrop and the touch input it holds back during transitions. The constructor builds the layer
 * under a UI controller, registers the one popup template and records entered titles and open
 * touch holds. Tests ask for popups through Request, move time on, and compare the titles on the
 * layer with those records. Opening and closing clips take 0.3 seconds, so a wait of three steps
 * or 0.1 seconds lands inside a clip and a wait of a second lands after it.
 */
using System.Runtime.CompilerServices;

namespace Vestrel.UI.Tests;

public sealed class MenuLayerTests : ScreenTest
{
    private const float ClipSeconds = 0.3f;

    private static readonly MenuDisplayOptions Overlay = MenuDisplayOptions.CreateOverlay();

    private readonly MenuLayer _layer = new MenuLayer().On("MenuLayer").Fill();
    private readonly Image _dim = new Image().On("Dim").Fill();
    /// <summary>
    /// Titles in the order in which menus were entered; closing a menu does not remove its title.
    /// </summary>
    private readonly List<string> _entered = [];
    /// <summary>
    /// Ids that have switched touch off and not yet on again. Empty means that the game can be
    /// touched.
    /// </summary>
    private readonly HashSet<int> _touchHolds = [];

    public MenuLayerTests()
    {
        var bottom = new Image().On("Bottom").Fill();
        _layer.With(bottom, _dim).Having(
            new MenuTransitionInputToggler(_layer),
            new DoubleMenuBackgroundController(_layer, bottom, _dim, _dim.Add(new Button())));
        Show(new UIController(new VyrnBehaviourContainer()).On("UI").Fill().With(_layer));
        Catalogue.AddTemplate("Popup", () => new Popup { OpenAnimation = Grow(0, 1), CloseAnimation = Grow(1, 0) }.On("Popup").Size(600));
        _layer.OnMenuEntered += menu => _entered.Add(((Popup)menu).Title);
        // The discard just lets the conditional stand as a statement; what counts is the Remove or
        // Add. As this is a set, a repeated hold by the same id counts once.
        EventQueue.Subscribe<SetTouchEnabledEvent>(touch => _ = touch.IsEnabled ? _touchHolds.Remove(touch.Uid) : _touchHolds.Add(touch.Uid));
    }

    /// <summary>
    /// Evaluated anew at each use, so a test that compares different moments has to copy it.
    /// </summary>
    private IEnumerable<string> OnLayer => _layer.Views.AllViews.Cast<Popup>().Select(popup => popup.Title);

    [Fact]
    public void A_popup_opens_over_a_dimmed_backdrop_which_closes_it_only_once_it_is_open()
    {
        var popup = Request("a", Overlay);
        Step(3);
        object? returned = null;
        // The popup already exists here, so a handler added this late must still be called, or the
        // result would never arrive.
        popup.OnCreated += menu => menu.SetOnReturn(result => returned = result);
        popup.Result!.SetReturnResult(7);
        // The popup is still opening, so this tap must not close it. The dim is on its way from 0
        // to 0.6 and touch is held.
        TapCorner();
        Assert.Equal(ViewState.Opening, popup.Result.State);
        Assert.InRange(_dim.Alpha, 0.01f, 0.59f);
        Assert.NotEmpty(_touchHolds);

        Run(1);
        Assert.Equal((ViewState.Open, 0.6f, true), (popup.Result.State, _dim.Alpha, popup.Result.Canvas.Enabled));
        Assert.Empty(_touchHolds);

        TapCorner();
        Run(1);
        Assert.Equal((7, true, false), (returned, popup.Result.IsGone, _dim.Enabled));
        Assert.Empty(_touchHolds);
    }

    /// <summary>
    /// The first case presses the key in the middle of the opening clip, the second once the menu
    /// is open. Both must end with no menu, no hold and no backdrop.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void The_back_key_leaves_the_game_clickable_whenever_it_is_pressed(double after)
    {
        Request("a", Overlay);
        Run(after);
        Player.Press(Key.Escape);
        Run(1);

        Assert.Empty(OnLayer);
        Assert.Empty(_touchHolds);
        Assert.False(_dim.Enabled);
    }

    [Fact]
    public void Each_press_of_the_back_key_closes_the_top_menu_alone()
    {
        Request("under", Overlay);
        Request("over", Overlay);
        Run(1);

        var left = new List<string[]>();
        for (var press = 0; press < 2; press++)
        {
            Player.Press(Key.Escape);
            Run(1);
            // Copied into an array, because the lazy query would otherwise show the final state
            // for both presses.
            left.Add([.. OnLayer]);
        }

        Assert.Equal([["under"], []], left);
    }

    [Fact]
    public void A_scene_that_ends_in_the_middle_of_a_clip_gives_touch_back()
    {
        Request("a", Overlay);
        Step(3);
        // The clip can no longer run to its end, so the hold has to be given back as the page is
        // torn down.
        Page.Destroy();
        Step(3);

        Assert.Empty(_touchHolds);
    }

    [Fact]
    public void A_menu_still_open_when_its_screen_goes_is_let_go_of()
    {
        // Just a weak reference comes back, so nothing in this method keeps the menu alive when
        // the collection runs.
        var menu = OpenOnAScreenOfItsOwn();

        Scenes.Open("Next", () => [new SceneObject("Next")]);
        Step();

        // As the next picture would, the screen is looked at again: until then the renderer still lists what it showed last.
        EventSystem.HitAt(Vector2.Zero);
        GC.Collect();

        Assert.False(menu.IsAlive);
    }

    [Fact]
    public void A_double_request_opens_one_menu_and_holds_up_nothing_behind_it()
    {
        // Naming the type makes the overlay single: the twin gets no menu and its handle is never
        // done, while "b", asked for without a type, still opens. The queued one is still waiting
        // when the layer is read.
        var single = MenuDisplayOptions.CreateOverlay(typeof(Popup));
        Request("a", single);
        var twin = Request("twin", single);
        Request("queued", MenuDisplayOptions.CreateQueued());
        Request("b", Overlay);
        Run(1);

        Assert.Equal(["a", "b"], OnLayer);
        Assert.False(twin.IsDone);
    }

    [Fact]
    public void Queued_menus_come_by_priority_and_an_instant_one_before_them_all()
    {
        var emptied = 0;
        _layer.OnNoUpcomingViews += () => emptied++;
        Request("first", Overlay);
        Request("old five", MenuDisplayOptions.CreateQueued(5));
        Request("one", MenuDisplayOptions.CreateQueued(1));
        Request("new five", MenuDisplayOptions.CreateQueued(5));
        Request("instant", MenuDisplayOptions.CreateInstant());
        for (var shown = 0; shown < 5; shown++)
        {
            Run(1);
            _layer.ExitCurrentMenu();
        }

        // The higher priority goes first, and of the two fives the later request wins. The instant
        // menu comes before them although it was asked for last.
        Assert.Equal(["first", "instant", "new five", "old five", "one"], _entered);
        Assert.Equal(1, emptied);
    }

    /// <summary>
    /// At 0.1 seconds the popups are still opening, at 1 they are open. In both cases the exclusive
    /// menu also clears the request that is still queued.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void An_exclusive_menu_removes_everything_whether_or_not_the_top_menu_has_finished_opening(double after)
    {
        Request("a", Overlay);
        Request("b", Overlay);
        Request("queued", MenuDisplayOptions.CreateQueued());
        Run(after);
        Request("exclusive", MenuDisplayOptions.CreateExclusive());
        Run(2);

        Assert.Equal(["exclusive"], OnLayer);
        Assert.False(_layer.AnyUpcomingViews);
        Assert.Empty(_touchHolds);
    }

    [Fact]
    public void A_failed_creation_is_reported_and_the_layer_goes_on()
    {
        var failures = 0;
        // No template has this name, so creation fails. The handler is added after the call and
        // must still hear of it.
        _layer.ShowMenu<Popup>("Missing", Overlay).OnLoadFailed += () => failures++;
        Request("waiting", Overlay);
        Request("queued", MenuDisplayOptions.CreateQueued());
        _layer.ShowMenu<Popup>("Missing", MenuDisplayOptions.CreateInstant()).OnLoadFailed += () => failures++;
        Run(2);

        Assert.Equal(2, failures);
        // Neither failed request may block the others or leave the layer marked as opening.
        Assert.Equal(["waiting", "queued"], _entered);
        Assert.False(_layer.IsOpeningMenu);
    }

    [Fact]
    public void The_backdrop_follows_the_top_menu_in_colour_and_in_order()
    {
        var lower = Request("a", Overlay);
        Run(1);
        // Added straight to the views rather than by a request, so it brings its own background
        // settings and has an empty title.
        _layer.Views.AddView(new Popup { UseCustomBackground = true, BackgroundColor = Color.Red }.On("Red"));
        Run(1);
        Assert.Equal(Color.Red, _dim.Color);
        // The skipped first child is the lower popup: both backdrop images have moved up to sit
        // between it and the red one.
        Assert.Equal(["Bottom", "Dim", "Red"], _layer.SceneObject.Children.Skip(1).Select(child => child.Name));

        _layer.ExitCurrentMenu();
        Run(1);
        Assert.Equal((Color.Black.WithAlpha(0.6f), true), (_dim.Color, _dim.Enabled));
        // With the red menu gone, the dim goes back to the place directly below the lower popup
        // and to its default colour.
        Assert.Equal(lower.Result!.SceneObject.SiblingIndex - 1, _dim.SceneObject.SiblingIndex);
        Assert.Same(lower.Result, _layer.CurrentMenu);
    }

    private static Clip Grow(float from, float to) => new Clip().Scale(Curve.From(from).To(to, at: ClipSeconds));

    private static void TapCorner()
    {
        // The popup is 600 square and the backdrop fills the layer, so a point this near the
        // corner hits the backdrop.
        HostInput.PressPointer(new Vector2(20, 20));
        HostInput.ReleasePointer(new Vector2(20, 20));
        Step();
    }

    /// <summary>A menu that answers the back key, open on a layer that the test does not hold.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenOnAScreenOfItsOwn()
    {
        var layer = new MenuLayer().On("OtherLayer").Fill();
        // This controller must not outlive its scene, or opening the next one would leave the menu
        // alive.
        Spawn(new UIController(new VyrnBehaviourContainer()) { KeepAcrossScenes = false }.On("OtherUI").Fill().With(layer));
        Step();
        var menu = layer.ShowMenu<Popup>("Popup", Overlay, "other");
        Run(1);
        Assert.Equal(ViewState.Open, menu.Result!.State);
        return new WeakReference(menu.Result);
    }

    private MenuCreationHandle<Popup> Request(string title, MenuDisplayOptions options) => _layer.ShowMenu<Popup>("Popup", options, title);

    private sealed class Popup : MenuView
    {
        public string Title { get; private set; } = "";

        /// <summary>
        /// Receives what follows the options in ShowMenu. Requests pass the title alone, so the
        /// suffix takes its default, and the title must be set before the menu is entered because
        /// the constructor's handler reads it then.
        /// </summary>
        public void Init(string title, string suffix = "") => Title = title + suffix;
    }
}
