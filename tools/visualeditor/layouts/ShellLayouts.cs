/*
 * Builds the frame around the tabs. Document makes the main canvas with the stage hint, the tab
 * pages and the toolbar, and Console makes the log view and its status bar, which NamedLayouts
 * registers as a template. The offsets come from Theme, so that the pieces meet without
 * overlapping.
 */
using static Vestrel.Folivar.VisualEditor.Widgets;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>What surrounds the editor's tabs.</summary>
internal static class ShellLayouts
{
    private const float LogsHeight = 230;

    public static SceneObject Document()
    {
        // Built first because two places need the same Tab objects: the pages go below the
        // TabView, and their header buttons into the toolbar.
        Tab[] tabs =
        [
            Tab("Configurator", ConfiguratorLayout.Build()),
            Tab("Thumbnails", ThumbnailsLayout.Build()),
            Tab("Import", ImportLayout.Build()),
        ];
        // The hint sits just inside the free stage: 500 + 14 from the left clears the left panel,
        // and 50 + 10 from the top clears the toolbar.
        return new Canvas().On("Document").With(
            Note("Wheel to zoom\nDrag to pan", "stageHint", Theme.Raised).Size(120, 40)
                .Place(Anchor.TopLeft, Theme.LeftPanelWidth + 14, -Theme.ToolbarHeight - 10),
            new TabView(tabs).On("VisualEditorUI").Fill(new Insets(Top: Theme.ToolbarHeight)).With([.. tabs.Select(tab => tab.Page)]),
            Toolbar(tabs));
    }

    public static SceneObject Console()
    {
        // Starts with no height and grows with its lines, which gives the ScrollView something to
        // scroll.
        var lines = new SceneObject("logsContainer").Across(Anchor.Top, height: 0).Column(2, padding: 10, Anchor.TopLeft).FitHeight();
        // Stands on the status bar, so it reaches from 32 to 262 above the bottom edge.
        var view = new Shape { Color = Theme.Well }.On("logsView").Across(Anchor.Bottom, LogsHeight, y: Theme.StatusBarHeight).With(lines);
        view.Having(new RectClip(), new ScrollView(view, lines) { Movement = ScrollMovement.Clamped, Inertia = false, WheelStep = 60 });

        // Held to one line with an ellipsis, because the status bar has a fixed height and a long
        // message would not fit.
        var latest = Note("", "latestLine").Flexible();
        (latest.Alignment, latest.Wrap, latest.MaxLines, latest.Overflow) = (Anchor.Left, false, 1, TextOverflow.Ellipsis);
        var buttons = new SceneObject("buttonsContainer").Row(Theme.Gap).With(
            Button("clearButton", "Clear").Size(70, 24),
            Button("collapseButton", "Console").Size(90, 24));
        // The left inset keeps the console clear of the left panel.
        return new SceneObject("console").Fill(new Insets(Left: Theme.LeftPanelWidth)).With(
            view,
            new Shape { Color = Theme.Bar }.On("statusBar").Across(Anchor.Bottom, Theme.StatusBarHeight)
                .Row(Theme.Gap, Insets.Symmetric(10, 4)).With(latest, buttons));
    }

    public static Label LogLine(string line) => Note(line, "line", Theme.Text);

    public static Label Brand(float size) =>
        new Label { Text = "Tessavel", Font = Font.Title, FontSize = size, Color = Theme.Text, Wrap = false }.On("brand");

    private static Shape Toolbar(Tab[] tabs)
    {
        // A folder name may contain brackets, so markup is off. A path too long for the space ends
        // in an ellipsis instead of wrapping.
        var path = Note("", "projectPathLabel").Flexible();
        (path.Alignment, path.Wrap, path.RichText, path.Overflow) = (Anchor.Right, false, false, TextOverflow.Ellipsis);
        return new Shape { Color = Theme.Bar }.On("Toolbar").Across(Anchor.Top, Theme.ToolbarHeight)
            .Row(Theme.Gap, Insets.Symmetric(Theme.Padding, 0)).With(
                Brand(size: 24),
                new SceneObject("spacer").Size(Theme.Gap, 0),
                Headers(tabs),
                path,
                Button("setProjectPathButton", "Project…", 100),
                Button("reloadDataButton", "Reload", 100),
                Button("captureCharacterButton", "Capture", 100));
    }
}
