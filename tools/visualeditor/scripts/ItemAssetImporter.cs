/*
 * Imports the character textures of the items typed into a field, for the skeleton chosen in the
 * dropdown. The controls are read at the click, and a rebuild of the asset catalogue is requested
 * when the script completes.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ItemAssetImporter
{
    private readonly IScriptRunner _runner;
    private readonly Dropdown _skeletonDropdown;
    private readonly TextField _itemsField;
    private readonly Toggle _updateCacheToggle;

    public ItemAssetImporter(SceneObject root, IScriptRunner runner)
    {
        _runner = runner;
        _itemsField = root.Query<TextField>("itemsField");
        _updateCacheToggle = root.Query<Toggle>(ImportScripts.UpdateCacheToggle);
        _skeletonDropdown = root.Query<Dropdown>("skeletonDropdown");
        _skeletonDropdown.Offer(Enum.GetNames<SkeletonType>());
        root.OnClick("importItemsButton", Import);
    }

    private void Import()
    {
        // The dropdown is offered the enum's own names, so its text parses back; other text would
        // throw.
        var skeleton = Enum.Parse<SkeletonType>(_skeletonDropdown.Text);
        // A null separator array splits at white space: "12  15" gives two arguments, and a blank
        // field gives none.
        var items = _itemsField.Text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        _runner.RunPythonModule(
            ImportScripts.CharacterTextures,
            [.. ImportScripts.CacheOption(_updateCacheToggle), skeleton.ToAbbreviation(), .. items],
            () => EventQueue.CallEvent(new AssetCatalogRebuildRequestedEvent(this)));
    }
}
