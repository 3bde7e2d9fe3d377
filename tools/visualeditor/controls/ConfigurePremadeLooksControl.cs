/*
 * Offers item profiles that fit the look's skeleton and applies the chosen one to the look. The
 * chosen ids live in the editor state, keyed by subcategory, because a look holds items and not
 * the profile they came from. PopulateItemProfileSlots must run again when the profiles or the
 * skeleton change, followed by RefreshItemProfileValues to show the remembered choices.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>One drop-down of item profiles for each subcategory that a premade look can hold.</summary>
internal sealed class ConfigurePremadeLooksControl(SceneObject root, VisualEditorData editorData)
{
    private readonly CharacterLook _look = editorData.EditorState.Look;
    private readonly Dictionary<string, int> _selectedProfileIds = editorData.EditorState.SelectedProfileIds;
    private readonly ItemProfileDataProvider _itemProfileDataProvider = new(editorData);
    private readonly EntryList<ItemEntryView> _itemProfileEntries = new(root.Query("itemProfilesContainer"));

    public void PopulateItemProfileSlots()
    {
        // Comes first so that the ids below are drawn from the current profiles and look config.
        _itemProfileDataProvider.ReloadData();
        _itemProfileEntries.Clear();
        foreach (var subcategory in ItemProfileDataProvider.AvailableSubcategories)
        {
            if (_itemProfileDataProvider.GetAvailableItemProfileIdsAsIntegers(subcategory, _look.Skeleton) is { Count: > 0 } ids)
            {
                // A profile is chosen or it is not: there is no slot to switch off.
                var entry = new ItemEntryView(subcategory, ids, hasToggle: false) { OnItemValueChanged = ItemProfileValueChanged };
                _itemProfileEntries.Add(entry);
            }
        }
    }

    public void RefreshItemProfileValues()
    {
        foreach (var entry in _itemProfileEntries)
        {
            entry.SetItemId(_selectedProfileIds.TryGetValue(entry.ItemType, out var id) ? id : null);
        }
    }

    private void ItemProfileValueChanged(ItemEntryView entry)
    {
        var subcategory = entry.ItemType;
        // Clears what the previous profile may have left, such as an opacity that the new one does
        // not set. For hair the item and colour lists are empty, so choosing no profile leaves the
        // hair on.
        _look.RemoveItems(_itemProfileDataProvider.GetAffectedItemTypes(subcategory));
        _look.RemoveColors(_itemProfileDataProvider.GetAffectedColorTypes(subcategory));
        _look.RemoveOpacities(_itemProfileDataProvider.GetAffectedOpacityTypes(subcategory));
        // These rows hide their switch, so its state must not count.
        if (entry.GetItemId(allowDisabledSlot: true) is { } id)
        {
            _selectedProfileIds[subcategory] = id;
            var profile = _itemProfileDataProvider.GetItemProfile(subcategory, id);
            _look.Skeleton = profile.SkeletonType;
            profile.ApplyTo(_look);
        }
        else
        {
            // No choice is stored as a missing key, which RefreshItemProfileValues shows as the
            // empty option.
            _selectedProfileIds.Remove(subcategory);
        }

        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }
}
