/*
 * Builds the pages, titled sections, rows and buttons that the debug tab and server view templates
 * put together. Row sets the common height, and Captioned and Tool keep to it.
 */
namespace Vestrel.Folivar.Debugging;

/// <summary>The plain rows that the tester's screens are made of.</summary>
internal static class DebugPieces
{
    private const float RowHeight = 96;

    public static SceneObject Page(string name) =>
        Kit.Group(name).Fill().Column(Metrics.Gap, padding: Insets.Symmetric(Metrics.Margin, 0), align: Anchor.Top);

    /// <summary>
    /// The title serves twice, as the object's name and as the heading over the rows.
    /// </summary>
    public static Shape Section(string title, params ReadOnlySpan<ISceneMember?> rows) =>
        Kit.Panel(title).Column(gap: 22, padding: new Insets(28, 24, 28, 34)).With(Kit.Label(TextStyle.Overline.Left, title)).With(rows);

    public static SceneObject Row(params ReadOnlySpan<ISceneMember?> members) => Kit.Group("Row").Size(0, RowHeight).Row(gap: 16).With(members);

    /// <summary>
    /// The caption is flexible and takes up the spare width beside the control.
    /// </summary>
    public static SceneObject Captioned(string caption, ISceneMember control) => Row(Kit.Label(TextStyle.Strong.Left, caption).Flexible(), control);

    public static PlateButton Tool(string text, Action? onTap = null, ButtonLook? look = null)
    {
        // The object's name is the text without spaces: "Reset save" becomes "Resetsave".
        var button = Kit.Button(text.Replace(" ", "", StringComparison.Ordinal), text, look ?? ButtonLook.Dark, height: RowHeight).Flexible();
        // Without an action a tap does nothing here, and the caller can add its own handler to
        // Clicked later.
        button.Clicked.Add(() => onTap?.Invoke());
        return button;
    }

    /// <summary>Shows data as it is: never translated, and never read as markup.</summary>
    public static Label Readout(string name, TextStyle style) => style.Dress(new Label { RichText = false }).On(name);
}
