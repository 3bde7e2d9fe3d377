/*
 * Registers how the debug objects are built and puts their screens together. Register ties a
 * factory to each name, and the object is built when that name is asked for, as DebugTask and the
 * debug button do. View joins the four tabs with their strip and the reset panel, and ServerView
 * builds the connection page. Hud is called directly and returns the canvas with the button and
 * the speed tag.
 */
using Vestrel.ZOLT;
using static Vestrel.Folivar.Debugging.DebugPieces;

namespace Vestrel.Folivar.Debugging;

internal static class DebugTemplates
{
    /// <summary>
    /// The first number is the height given to the tab strip in View. Change both together, or the
    /// strip and the pages overlap or drift apart.
    /// </summary>
    private const float TabStripRoom = 104 + Metrics.Gap;

    public static void Register(SharedAssets shared)
    {
        // The names must stay equal to those passed to InstantiateKeptAsync and ShowMenu, which
        // ask for these objects by name.
        Catalogue.AddTemplate(
            nameof(ConsoleOutputController),
            () => new ConsoleOutputController(shared.GameSystems).On(nameof(ConsoleOutputController)));
        Catalogue.AddTemplate(nameof(DebugStateController), () => StateController(shared));
        Catalogue.AddTemplate(nameof(DebugView), () => View(shared));
        Catalogue.AddTemplate(nameof(ZoltView), () => ServerView(shared));
    }

    /// <summary>The button at the screen's right edge and the speed over it. Outside a debug run they hide themselves.</summary>
    public static Canvas Hud(SharedAssets shared)
    {
        var canvas = Kit.Layer("DebugCanvas", SortingOrders.HudBelowMenus);
        var button = Kit.RoundButton("DebugButton", "settings", decides: false, 72, Palette.Night.WithAlpha(0.7f), Palette.Gem).Place(Anchor.Right, -8, 300);
        var speed = Readout("Speed", TextStyle.Badge);
        var tag = Kit.Tag(speed, Palette.Sea).Place(Anchor.Right, -8, 380);
        button.Clicked.Add(button.Add(new DebugButtonController(shared.UI)).DebugButtonClicked);

        // The canvas controller switches the whole layer, while the speed view switches just the
        // tag, so the tag shows only when both allow it.
        return canvas.With(button, tag).Having(new DebugCanvasController(canvas), new DebugTimeSpeedView(tag, speed));
    }

    // The switches belong to the device, so they are never backed up to the server.
    private static DebugStateController StateController(SharedAssets shared) =>
        new DebugStateController(shared.GameSystems, shared.DebugState, new FileStorageProvider(shared.StorageSettings, shared.Encryption))
            .On(nameof(DebugStateController));

    private static MenuView View(SharedAssets shared)
    {
        var page = Kit.Page(nameof(DebugView), "Debug");
        // One panel, used in two places: the main tab turns it on after a reset, and the page
        // holds it. It starts hidden.
        var resetPanel = ResetPanel().Inactive();
        (string Title, MenuTab Tab)[] tabs =
        [
            ("Main", DebugTabTemplates.MainTab(shared, resetPanel)),
            ("Player", DebugTabTemplates.ParametersTab(shared)),
            ("Story", DebugTabTemplates.StoryTab(shared)),
            ("Console", DebugTabTemplates.ConsoleTab(shared)),
        ];
        // The tabs start inactive, so that none of them shows before the view opens one.
        var pages = Kit.Group("Tabs").Fill(new Insets(Top: TabStripRoom)).With([.. tabs.Select(entry => entry.Tab.Inactive())]);
        // The view's list and the strip come from the same array. A strip index therefore names
        // the right tab, and it is also the index that DebugView remembers.
        var view = page.Root.Add(new DebugView([.. tabs.Select(entry => entry.Tab)], pages));
        var strip = Kit.TabStrip("Strip").Across(Anchor.Top, 104, margin: Metrics.Margin)
            .With([.. tabs.Select((entry, index) => TabTemplates.Tab(view, index, entry.Title))]);

        return page.Menu(new MenuView { IgnoreBackground = true }, strip, pages).With(resetPanel);
    }

    private static SceneObject ResetPanel()
    {
        var quit = Kit.Button("QuitButton", "Close the game");
        quit.Clicked.Add(Runtime.RequestQuit);
        // With no close button, the popup offers just the button that quits the game.
        return Kit.Popup("SavegameResetPanel", "The save is gone", emblem: "icon_logo", closeButton: false)
            .With(Kit.Message("Nothing more is saved until the game starts again."), Kit.ButtonRow(quit));
    }

    private static ZoltView ServerView(SharedAssets shared)
    {
        static Label Line(string name) => Readout(name, TextStyle.Strong.Sized(34).Left);

        // The client is looked up at the tap and not when the page is built. If there is none,
        // both buttons do nothing.
        var start = Tool("Start", () => StartAgain(shared.GameSystems.Get<ZoltController>()), ButtonLook.Positive);
        var stop = Tool("Stop", () => shared.GameSystems.Get<ZoltController>()?.StopZolt(), ButtonLook.Primary);
        // Seven labels of one type go in by position, so their order must follow Parts exactly; a
        // swap would compile and show values in the wrong lines.
        var parts = new ZoltView.Parts(
            Line("Status"), Line("State"), Line("Session"), Line("LastResponse"), Line("User"), Line("Username"), Line("Device"), start, stop);

        return Kit.Page(nameof(ZoltView), "Server").Menu(
            new ZoltView(shared.ZoltUser, shared.ConnectionData.ConnectionData, parts) { IgnoreBackground = true },
            Page("Facts").With(
                Section("Connection", parts.ConnectionStatus, parts.SessionState, parts.SessionId, parts.LastResponse, Row(start, stop)),
                Section("User", parts.LoggedInUser, parts.ZoltId, parts.DeviceId)));
    }

    // An offline game has no client.
    private static void StartAgain(ZoltController? client) => client?.StartZolt(client.CurrentZoltUser.UserId, client.CurrentZoltUser.DeviceId);
}
