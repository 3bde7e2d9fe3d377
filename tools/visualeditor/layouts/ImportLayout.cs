/*
 * Builds the import tab: on the left the texture imports, for one character or for listed items,
 * and on the right the two imports from CSV files. It only lays the controls out, and controllers
 * reach them by name.
 */
using static Vestrel.Folivar.VisualEditor.Widgets;

namespace Vestrel.Folivar.VisualEditor;

internal static class ImportLayout
{
    /// <summary>
    /// The toggle takes its name from ImportScripts, so the two can't drift apart, and it starts
    /// unticked. The last group is a Stack because a Stack's first argument is a name to find it
    /// by, where a Section's is its visible title.
    /// </summary>
    public static SceneObject Build() => new SceneObject(nameof(ImportTab)).Fill().With(
        Dock(
            "texturesPanel",
            Anchor.Left,
            Section(
                "Textures",
                Note("Painted pictures are taken from Sources/Import/Textures."),
                Checkbox(ImportScripts.UpdateCacheToggle, isOn: false, "Replace textures that the project already has")),
            Section(
                "Of a character",
                Field("Character", Dropdown("npcIdDropdown")),
                Button("importNpcButton", "Import the character's textures")),
            Section(
                "Of single items",
                Field("Skeleton", Dropdown("skeletonDropdown")),
                Field("Items", TextField("itemsField", "full_outfit_0013 earrings_0004")),
                Button("importItemsButton", "Import items"))),
        Dock(
            "GameDataImport",
            Anchor.Right,
            Section(
                "Game data",
                Note("What each story character wears, from Sources/Import/npcLooks.csv."),
                Button("importNpcLooksButton", "Import NPC looks")),
            Stack(
                "lookConfig",
                Note("The order of the layers and the skeletons that have them, from Sources/Import/lookSlots.csv."),
                Button("importLookConfigButton", "Import look configuration"))));
}
