/*
 * Builds the thumbnails tab: on the left the controls for generating one thumbnail or a range, and
 * on the right the new picture above the one in the project, for comparison.
 */
using static Vestrel.Folivar.VisualEditor.Widgets;

namespace Vestrel.Folivar.VisualEditor;

internal static class ThumbnailsLayout
{
    /// <summary>
    /// Both cells use this colour, so the two pictures are seen on the same ground.
    /// </summary>
    private static readonly Color ClosetCell = Color.Hex(0xE9DFD6);

    /// <summary>
    /// The range error starts inactive and keeps its fixed text, so a controller has only to show
    /// or hide it.
    /// </summary>
    public static SceneObject Build() => new SceneObject(nameof(ThumbnailsTab)).Fill().With(
        Dock(
            "generatorPanel",
            Anchor.Left,
            Section(
                "One thumbnail",
                Field("Subcategory", Dropdown("itemSubcategoryDropdown")),
                Field("Item", Dropdown("itemProfileIdDropdown")),
                Button("generateThumbnailButton", "Generate thumbnail", isMain: true)),
            Section(
                "A range",
                Field("Items", TextField("idRangeField", "3-5,9")),
                Note("That range is malformed, or names no item of this subcategory.", "invalidRangeMessage", Theme.Error).Inactive(),
                Button("generateRangeButton", "Generate range"),
                Note("A generated thumbnail replaces the drawn one. Delete its file to have the drawing back."))),
        Dock(
            "previewPanel",
            Anchor.Right,
            Section("New", Cell("previewThumbnail")),
            Section("In the project", Cell("existingThumbnail"), Note("", "existingThumbnailNameLabel"))));

    /// <summary>
    /// The name goes to the inner shape, so a query for it gets the clipped square and not the row
    /// around it. The clip has the same radius as the shape, so a picture's corners are cut along
    /// the cell's own edge.
    /// </summary>
    private static SceneObject Cell(string name) => new SceneObject("cell").Row().With(
        new Shape { Color = ClosetCell, Radius = 32 }.On(name).Size(ThumbnailFraming.Side).Having(new RectClip { Radius = 32 }));
}
