/*
 * Shows a label, a drop-down of ids and an optional slot switch. Both inputs report through
 * OnItemValueChanged, and the owner then reads GetItemId.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The row of one item type, or of one subcategory's item profiles.</summary>
internal sealed class ItemEntryView : Component
{
    public const string LayoutName = "ItemEntry";

    private readonly Dropdown _itemIdDropdown;
    private readonly Toggle _slotEnabledToggle;

    public ItemEntryView(string itemType, IEnumerable<int> ids, bool hasToggle = true)
    {
        ItemType = itemType;
        var root = NamedLayouts.Build(LayoutName).Named(itemType).Having(this);
        root.Query<Label>("label").Text = itemType;
        _itemIdDropdown = root.Query<Dropdown>("itemIdDropdown");
        _itemIdDropdown.Offer([IdChoices.None, .. IdChoices.Texts(ids)]);
        _itemIdDropdown.OnChange(Notify);
        _slotEnabledToggle = root.Query<Toggle>("slotEnabledToggle");
        // Hiding the switch does not make it count as on, so owners of such rows pass
        // allowDisabledSlot as true.
        _slotEnabledToggle.SceneObject.SetActive(hasToggle);
        _slotEnabledToggle.Changed.Add(_ => Notify());
    }

    public string ItemType { get; }

    public Action<ItemEntryView>? OnItemValueChanged { get; init; }

    public void SetItemId(int? id) => _itemIdDropdown.ShowOrFirst(IdChoices.Text(id));

    /// <summary>
    /// With 5 chosen and the switch off, this gives 5 if disabled slots are allowed and null if
    /// not.
    /// </summary>
    public int? GetItemId(bool allowDisabledSlot) =>
        allowDisabledSlot || _slotEnabledToggle.IsOn ? IdChoices.Parse(_itemIdDropdown.Text) : null;

    private void Notify() => OnItemValueChanged?.Invoke(this);
}
