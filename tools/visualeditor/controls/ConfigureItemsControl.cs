/*
 * Lists the item types that have textures for the look's skeleton and writes the chosen ids into
 * the look. PopulateItemSlots makes the rows and RefreshItemValues then fills them from the look.
 * Changes to a row or to the show-selected toggle both pass through Apply, which updates the look
 * and announces it.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>One drop-down for each item type that the project has textures for.</summary>
internal sealed class ConfigureItemsControl
{
    private readonly VisualEditorData _editorData;
    private readonly CharacterLook _look;
    private readonly Toggle _showOnlySelectedItemsToggle;
    private readonly EntryList<ItemEntryView> _itemEntries;

    public ConfigureItemsControl(SceneObject root, VisualEditorData editorData)
    {
        (_editorData, _look) = (editorData, editorData.EditorState.Look);
        var tab = root.Query("itemsTab");
        _itemEntries = new(tab.Query("leftItemsContainer"), tab.Query("rightItemsContainer"));
        _showOnlySelectedItemsToggle = root.Query<Toggle>("itemsShowSelectedToggle");
        // The toggle decides whether switched-off slots count, so every row has to be applied
        // again.
        _showOnlySelectedItemsToggle.Changed.Add(_ => Apply(_itemEntries));
    }

    public void PopulateItemSlots()
    {
        _itemEntries.Clear();
        // An item type may be listed under several subcategories but gets a single row.
        foreach (var itemType in _editorData.LookConfig.Subcategories.SelectMany(subcategory => subcategory.ItemTypeNames).Distinct())
        {
            if (_editorData.AssetCatalog.GetItemIds(_look.Skeleton.ToAbbreviation(), itemType) is { Count: > 0 } ids)
            {
                _itemEntries.Add(new ItemEntryView(itemType, ids) { OnItemValueChanged = ItemValueChanged });
            }
        }
    }

    public void RefreshItemValues()
    {
        foreach (var entry in _itemEntries)
        {
            entry.SetItemId(_look.GetItem(entry.ItemType));
        }
    }

    private void ItemValueChanged(ItemEntryView entry) => Apply([entry]);

    /// <summary>
    /// Sends one event after the whole batch, not one for each row.
    /// </summary>
    private void Apply(IEnumerable<ItemEntryView> entries)
    {
        foreach (var entry in entries)
        {
            UpdateLookItem(entry);
        }

        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }

    private void UpdateLookItem(ItemEntryView entry)
    {
        // A row set to 7 with its slot switched off still puts 7 on the look while the toggle is
        // off. With the toggle on it yields null and the item is removed.
        if (entry.GetItemId(allowDisabledSlot: !_showOnlySelectedItemsToggle.IsOn) is { } id)
        {
            _look.SetItem(entry.ItemType, id);
        }
        else
        {
            _look.RemoveItem(entry.ItemType);
        }
    }
}
