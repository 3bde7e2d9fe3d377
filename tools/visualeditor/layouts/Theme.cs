/*
 * Holds the measures and colours that the layouts share. Several measures are used in more than
 * one place and in sums, so changing one moves everything that is worked out from it.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The editor's colours and measures: quiet and dark, so that the drawing is what stands out.</summary>
internal static class Theme
{
    /// <summary>
    /// Also the top inset of the tab pages, which therefore begin where the toolbar ends.
    /// </summary>
    public const float ToolbarHeight = 50;
    public const float StatusBarHeight = 32;
    /// <summary>
    /// The console's left inset, the place of the stage hint and the cell width in
    /// ConfiguratorLayout all follow from this.
    /// </summary>
    public const float LeftPanelWidth = 500;
    public const float RightPanelWidth = 380;
    public const float Padding = 18;
    public const float Gap = 8;
    public const float RowHeight = 30;
    public const float Radius = 5;
    public const float TextSize = 15;
    public const float SmallTextSize = 13.5f;

    public static readonly Color Stage = Color.Hex(0xC9C5D6);
    public static readonly Color Bar = Color.Hex(0x191724);
    public static readonly Color Panel = Color.Hex(0x252233);
    public static readonly Color Well = Color.Hex(0x14121D);
    public static readonly Color Raised = Color.Hex(0x3A3650);
    public static readonly Color Line = Color.Hex(0x46415F);
    public static readonly Color Text = Color.Hex(0xECE9F5);
    public static readonly Color Quiet = Color.Hex(0xA39DBE);
    public static readonly Color Accent = Color.Hex(0x168C82);
    /// <summary>
    /// States mixes 16 percent of this into the normal colour for the selected state.
    /// </summary>
    public static readonly Color AccentLight = Color.Hex(0x2CC4B0);
    public static readonly Color Error = Color.Hex(0xFF6B81);
    /// <summary>
    /// Partly transparent, so the editor still shows through behind a popup. The dialogs' shadow
    /// uses it too.
    /// </summary>
    public static readonly Color Dim = Color.Hex(0x0B0A12, alpha: 0.6f);

    /// <summary>For a white shape, which takes the colour as its tint.</summary>
    public static StateColors States(Color normal) => new()
    {
        Normal = normal,
        Highlighted = Color.Lerp(normal, Color.White, 0.12f),
        Selected = Color.Lerp(normal, AccentLight, 0.16f),
        Pressed = Color.Lerp(normal, Color.Black, 0.2f),
    };
}
