/*
 * Builds the layer behind the popups and the three dialogs that lie on it. Each dialog goes
 * through Dialog, which gives it the same frame and puts the title above its rows. NamedLayouts
 * registers the builders, and popups are then asked for by name.
 */
using static Vestrel.Folivar.VisualEditor.Widgets;

namespace Vestrel.Folivar.VisualEditor;

internal static class PopupLayouts
{
    public static SceneObject Layer()
    {
        // The shape starts disabled to agree with a style class that starts unset, since the
        // restyle action runs only when IsSet is assigned. Only the shape is switched, while its
        // object stays active.
        var dim = new Shape { Color = Theme.Dim, Enabled = false }.On("layer").Fill();
        return dim.Having(new StyleClass(PopupController.PopupContainerBackgroundClass, isShown => dim.Enabled = isShown));
    }

    /// <summary>
    /// Both error lines start inactive; Query finds hidden elements too, so a controller can still
    /// reach and show them. The flexible spacer pushes the buttons to the right.
    /// </summary>
    public static SceneObject ProjectPath() => Dialog(
        "Project folder",
        width: 640,
        Note("The folder that holds Folivar/Assets. It is remembered for the next start."),
        TextField("pathInputField", "/path/to/content"),
        Note("That is not a project: it has no Folivar/Assets folder.", "incorrectPathMessage", Theme.Error).Inactive(),
        PlainNote("loadErrorMessage", Theme.Error).Inactive(),
        Line(
            new SceneObject("spacer").Flexible(),
            Button("cancelButton", "Cancel", 100),
            Button("setPathButton", "Open", 100, isMain: true)));

    public static SceneObject Loading() => Dialog("Loading the project…", width: 360, Note("Reading its game data and pictures."));

    public static SceneObject RunningScript() => Dialog(
        "Running a script…",
        width: 760,
        new Shape { Color = Theme.Well, Radius = Theme.Radius }.On("commandLine").Column(padding: 12).With(PlainNote("message", Theme.Text)),
        Note("Its output goes to the console."));

    /// <summary>A note for text from outside, such as a command or an error, whose brackets are not markup.</summary>
    private static Label PlainNote(string name, Color color)
    {
        var note = Note("", name, color);
        note.RichText = false;
        return note;
    }

    /// <summary>
    /// Only the width is fixed. FitHeight takes the height from the rows, so the dialog grows when
    /// a hidden message is shown.
    /// </summary>
    private static SceneObject Dialog(string title, float width, params ReadOnlySpan<ISceneMember?> rows) =>
        new Shape { Color = Theme.Panel, Radius = 10, Outline = new(Theme.Line, 1), Shadow = new(Theme.Dim, new Vector2(0, -8), Blur: 30) }
            .On("dialog").Size(width, 0).At(0, 60).Column(gap: 14, padding: 24, Anchor.TopLeft).FitHeight()
            .With(Title(title))
            .With(rows);
}
