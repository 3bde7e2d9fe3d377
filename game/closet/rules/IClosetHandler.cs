namespace Vestrel.Folivar.Closet;

public enum ItemApplyResult
{
    Applied,
    Removed,
    NoChange,
}

/// <summary>
/// What the closet's tabs, grids and slider can do to the look being edited. Items and colours go to the current subcategory.
/// </summary>
public interface IClosetHandler
{
    bool IsUpdatingLook { get; }

    Task Init(InitialEquipData initialEquipData);

    void SetCategory(LookCategory category);

    void SetSubcategory(LookSubcategory subcategory);

    /// <summary>Catches up with a look that someone else has changed.</summary>
    void RefreshLook();

    /// <summary>Puts an item on or, if it is on already and may be left off, takes it off.</summary>
    ItemApplyResult ApplyItem(int itemProfileId);

    void ApplyColor(int colorProfileId);

    void ApplyOpacity(float opacity);
}
