/*
 * Builds the element tree of the configurator tab, with the look controls docked on the left and
 * loading and saving on the right, and the two row templates that NamedLayouts registers. No
 * handlers are attached here. Controllers find the elements by name through Query, which throws
 * when a name is missing, so a name changed here must change in its controller too.
 */
using static Vestrel.Folivar.VisualEditor.Widgets;

namespace Vestrel.Folivar.VisualEditor;

internal static class ConfiguratorLayout
{
    /// <summary>
    /// Used both between the item columns and in the cell width of TwoColumns, so the columns of
    /// the different tabs line up.
    /// </summary>
    private const float ColumnGap = 24;
    private const float IdWidth = 78;
    private const float SideButtonWidth = 120;

    public static SceneObject Build() => new SceneObject(nameof(ConfiguratorTab)).Fill().With(LookControls(), LoadAndSave());

    /// <summary>
    /// The flexible text takes the width that is left, which keeps the drop-downs of successive
    /// rows in one column.
    /// </summary>
    public static SceneObject ItemEntry() =>
        Line(Checkbox("slotEnabledToggle", isOn: true), Text("").Flexible(), Dropdown("itemIdDropdown").Size(IdWidth, 0));

    /// <summary>
    /// The preview is inset by 1 within the swatch, so a thin border of Theme.Line shows around it.
    /// Its radius is 1 smaller, 4 instead of 5, to keep the two curves parallel.
    /// </summary>
    public static SceneObject ColorEntry() => Line(
        new Shape { Color = Theme.Line, Radius = Theme.Radius }.On("swatch").Size(18).With(
            new Shape { Radius = Theme.Radius - 1 }.On("colorPreview").Fill(1)),
        Text("").Flexible(),
        Dropdown("colorIdDropdown").Size(IdWidth, 0));

    /// <summary>
    /// The containers for colours, items and item profiles are built empty.
    /// </summary>
    private static Shape LookControls() => Dock(
        "itemsPanel",
        Anchor.Left,
        Section(
            "Figure",
            Field("Skeleton", Dropdown("skeletonDropdown"), Button("setDefaultLookButton", "Default look", SideButtonWidth)),
            Field("Expression", Dropdown("expressionDropdown"), Button("nextExpressionButton", "Next", SideButtonWidth))),
        Section("Colours", TwoColumns("colorsContainer")),
        Tabs(
            "lookConfigurationTabsView",
            Tab("Items", Stack(
                "itemsTab",
                new SceneObject("columns").Row(ColumnGap, align: Anchor.TopLeft).With(
                    ItemColumn("leftItemsContainer"),
                    ItemColumn("rightItemsContainer")),
                Checkbox("itemsShowSelectedToggle", isOn: true, "Show only the ticked slots"))),
            Tab("Item profiles", Stack("premadeLooksTab", TwoColumns("itemProfilesContainer")))));

    /// <summary>
    /// Some of these names recur in other tabs: itemProfileIdDropdown is also in ThumbnailsLayout,
    /// and npcIdDropdown in ImportLayout. Query returns the first match below its root, so a search
    /// has to start within this tab.
    /// </summary>
    private static Shape LoadAndSave() => Dock(
        "loadSavePanel",
        Anchor.Right,
        Tabs(
            "loadSaveTabsView",
            Tab("Closet items", Stack("loadSaveItemProfilesTab", Stack(
                "loadSaveItemProfilesPanel",
                Field("Subcategory", Dropdown("itemSubcategoryDropdown")),
                Field("Profile", Dropdown("itemProfileIdDropdown")),
                Field("Cost", Dropdown("itemProfileCostCategoryDropdown")),
                Button("saveItemProfileButton", "Save item profile", isMain: true),
                Note("Saves what the figure wears of this subcategory. An outfit includes its accessories.")))),
            Tab("Premade looks", Stack("loadSavePremadeLooksTab", Stack(
                "loadSavePremadeLooksPanel",
                Field("Look", Dropdown("premadeLookIdDropdown")),
                Button("savePremadeLookButton", "Save premade look", isMain: true),
                Note("Saves the item profiles chosen on the left. "
                    + "Its cost is the category that equals their sum; without one it is free.")))),
            Tab("NPCs", Stack("loadSaveNpcTab", Stack(
                "loadSaveNpcPanel",
                Field("Character", Dropdown("npcIdDropdown")),
                Note("Shows a story character as the game does. Their looks are changed through the Import tab."))))));

    /// <summary>
    /// Both columns are flexible and so share the row's width. The gap of 5 equals the vertical gap
    /// in TwoColumns.
    /// </summary>
    private static SceneObject ItemColumn(string name) => new SceneObject(name).Column(gap: 5).Flexible();

    /// <summary>
    /// The cells have a fixed width, worked out from the panel: 500 less 18 of padding on both
    /// sides and the gap of 24 leaves 440, so each cell is 220 wide. A change to the panel's width
    /// or padding in Theme carries through.
    /// </summary>
    private static SceneObject TwoColumns(string name) => new SceneObject(name).Having(new GridLayout
    {
        CellSize = new Vector2((Theme.LeftPanelWidth - (2 * Theme.Padding) - ColumnGap) / 2, Theme.RowHeight),
        Gap = new Vector2(ColumnGap, 5),
        Columns = 2,
        Alignment = Anchor.TopLeft,
    });
}
