/*
 * Carries out the player's choices in the closet: items, colours, opacities and the background.
 * The constructor writes the stored selection into the look, Init draws it for the first time, and
 * after that each Apply method acts on the current subcategory. Two records must agree throughout:
 * the look, which says what is worn, and the selected ids, which say what is marked and charged
 * for. The figure is redrawn by ClosetCharacterHandler, which shares the same look object, and the
 * Apply methods return without waiting for it.
 */
using static Vestrel.Folivar.Character.CharacterLookConstants;

namespace Vestrel.Folivar.Closet;

/// <summary>The rules of one opening of the closet. It edits the state's look in place and keeps the selection in step with it.</summary>
public sealed class ClosetHandler : IClosetHandler
{
    private readonly ClosetState _closetState;
    private readonly IClosetProfilesProvider _profilesProvider;
    private readonly IClosetColorsProvider _colorsProvider;
    private readonly ClosetCharacterHandler _characterHandler;
    private readonly ICharacterLookItemRemover _characterLookItemRemover;
    private readonly CharacterLookConfig _lookConfig;

    public ClosetHandler(
        ClosetState closetState,
        IClosetProfilesProvider profilesProvider,
        IClosetColorsProvider colorsProvider,
        IClosetCharacterProvider characterProvider,
        ICharacterLookItemRemover characterLookItemRemover,
        CharacterColorMapping colorMapping,
        CharacterLookConfig lookConfig)
    {
        _closetState = closetState;
        _profilesProvider = profilesProvider;
        _colorsProvider = colorsProvider;
        _characterLookItemRemover = characterLookItemRemover;
        _lookConfig = lookConfig;
        // The character handler keeps this very look object. Changes must therefore be made inside
        // it, as SetLook does, because a new object in its place would never be drawn.
        _characterHandler = new ClosetCharacterHandler(closetState.Look, characterProvider, colorMapping);
        ApplySelectedLook();
    }

    /// <summary>
    /// True while items are being redrawn. The first drawing and changes of colour or opacity alone
    /// do not set it.
    /// </summary>
    public bool IsUpdatingLook => _characterHandler.IsUpdatingLook;

    private CharacterLook Look => _closetState.Look;

    private Dictionary<string, int> Selected => _closetState.SelectedItemProfileIds;

    /// <summary>
    /// Must come before any choice is applied, since the character handler has no figure to draw on
    /// until then. Unavailable items come off first, so that the first drawing already shows the
    /// result.
    /// </summary>
    public Task Init(InitialEquipData initialEquipData)
    {
        if (initialEquipData.UnequipUnavailableItems)
        {
            UnequipUnavailableItems(initialEquipData.SwappableSubCategories ?? []);
        }

        return _characterHandler.Init();
    }

    public void SetCategory(LookCategory category)
    {
        if (category != _closetState.CurrentCategory)
        {
            _closetState.CurrentCategory = category;
            EventQueue.CallEvent(new ClosetCategoryChanged(this, category));
        }
    }

    public void SetSubcategory(LookSubcategory subcategory)
    {
        if (subcategory != _closetState.CurrentSubcategory)
        {
            _closetState.CurrentSubcategory = subcategory;
            EventQueue.CallEvent(new ClosetSubcategoryChanged(this, subcategory));
        }
    }

    /// <summary>
    /// Serves when the look itself has been changed: the selection is read back from what the look
    /// now wears, and the figure is redrawn in full.
    /// </summary>
    public void RefreshLook()
    {
        UpdateSelectedItemProfilesFromLook();
        _characterHandler.UpdateLook(CharacterLookUpdateFlags.All).Forget();
    }

    /// <summary>
    /// What the id stands for depends on the current subcategory: a background, a lip colour, or
    /// otherwise an item profile. Without a current subcategory nothing happens.
    /// </summary>
    public ItemApplyResult ApplyItem(int itemProfileId) => _closetState.CurrentSubcategory switch
    {
        null => ItemApplyResult.NoChange,
        { Name: BackgroundSubcategory } => ApplyBackgroundItem(itemProfileId),
        { Name: LipColorSubcategory } => ApplyLipColorItem(itemProfileId),
        var subcategory => ApplyRegularItem(subcategory, _profilesProvider.GetItemProfile(subcategory.Name, itemProfileId)),
    };

    public void ApplyColor(int colorProfileId)
    {
        var subcategory = _closetState.CurrentSubcategory;
        // The palette is where the colour is looked up, and the type is the place in the look
        // where it is stored. Lip colour uses one name for both; an id that the palette lacks
        // changes nothing.
        var (palette, colorType) = subcategory?.Name == LipColorSubcategory
            ? (LipColorType, LipColorType)
            : (subcategory?.ColorSourceType, subcategory?.ColorType);
        if (_colorsProvider.GetColor(palette, colorProfileId) is not null)
        {
            Look.SetColor(colorType, colorProfileId);
            _characterHandler.UpdateColors().Forget();
        }
    }

    public void ApplyOpacity(float opacity)
    {
        if (_closetState.CurrentSubcategory?.OpacityType is { } opacityType)
        {
            Look.SetOpacity(opacityType, opacity);
            _characterHandler.UpdateOpacities().Forget();
        }
    }

    private void ApplySelectedLook()
    {
        var look = Look.Clone();
        // Walks a snapshot, because RemoveIncompatibleItems takes entries out of the selection
        // during the loop.
        foreach (var (subcategoryName, id) in Selected.ToArray())
        {
            if (subcategoryName == LipColorSubcategory)
            {
                look.SetColor(LipColorType, id);
            }
            else
            {
                // Clearing comes before the item goes on, so where two selected items clash, the
                // later one stays in the look. The background passes through here too and ends up
                // in the look as an item.
                RemoveIncompatibleItems(look, subcategoryName);
                _profilesProvider.GetItemProfile(subcategoryName, id).ApplyTo(look);
            }
        }

        EventQueue.CallEvent(new ClosetBackgroundChanged(this, _closetState.BackgroundId));
        Look.SetLook(look);
    }

    /// <summary>
    /// Goes through the subcategories that offer something. If the look wears one of the offered
    /// items, that item is selected; if not, what it wears there comes off, and a swappable
    /// subcategory gets its first offered item instead. With nothing on offer, the look is left
    /// alone.
    /// </summary>
    private void UnequipUnavailableItems(IReadOnlyCollection<string> swappable)
    {
        Selected.Clear();
        foreach (var subcategory in _lookConfig.Subcategories.Where(subcategory => subcategory.Name != LipColorSubcategory))
        {
            if (_closetState.CurrentItemOptions?.GetOptions(subcategory.Name) is [var firstOffered, ..]
                && !SelectWornItem(subcategory.Name))
            {
                Unequip(subcategory);
                if (swappable.Contains(subcategory.Name))
                {
                    SetItems(subcategory, _profilesProvider.GetItemProfile(subcategory.Name, firstOffered));
                }
            }
        }
    }

    private void Unequip(LookSubcategory subcategory)
    {
        foreach (var itemType in subcategory.ItemTypeNames)
        {
            if (Look.GetItem(itemType) is { } number)
            {
                Look.RemoveItem(itemType);
                ResetAppliedColorsAndOpacities(_profilesProvider.GetItemProfile(subcategory.Name, number));
            }
        }
    }

    private void UpdateSelectedItemProfilesFromLook()
    {
        Selected.Clear();
        foreach (var subcategoryName in _closetState.CurrentItemOptions?.Types ?? [])
        {
            SelectWornItem(subcategoryName);
        }
    }

    /// <summary>False when the look wears none of the subcategory's offered items.</summary>
    private bool SelectWornItem(string subcategoryName)
    {
        var offered = _closetState.CurrentItemOptions?.GetOptions(subcategoryName) ?? [];
        // On no match an earlier entry would stay in place, which is why both callers clear the
        // selection beforehand.
        if (_profilesProvider.GetMatchingItemProfile(subcategoryName, Look.Skeleton, offered, Look.Items) is not { } worn)
        {
            return false;
        }

        Selected[subcategoryName] = worn.ProfileId;
        return true;
    }

    private bool IsItemApplied(string subcategoryName, int id) => Selected.TryGetValue(subcategoryName, out var applied) && applied == id;

    /// <summary>
    /// Choosing the same background again does not take it off, unlike an item or a lip colour. The
    /// id goes into the state and the selection but not into the look, so the figure needs no
    /// redrawing.
    /// </summary>
    private ItemApplyResult ApplyBackgroundItem(int id)
    {
        if (IsItemApplied(BackgroundSubcategory, id))
        {
            return ItemApplyResult.NoChange;
        }

        EventQueue.CallEvent(new ClosetBackgroundChanged(this, id));
        Selected[BackgroundSubcategory] = _closetState.BackgroundId = id;
        return ItemApplyResult.Applied;
    }

    private ItemApplyResult ApplyLipColorItem(int colorId)
    {
        // A second click on the colour in use takes it off. The look decides this, so it also
        // works for a lip colour that was never marked as selected.
        if (Look.GetColor(LipColorType) == colorId)
        {
            ResetColor(LipColorType);
            Selected.Remove(LipColorSubcategory);
            return ItemApplyResult.Removed;
        }

        ApplyColor(colorId);
        Selected[LipColorSubcategory] = colorId;
        return ItemApplyResult.Applied;
    }

    private void ResetColor(string colorType)
    {
        Look.RemoveColor(colorType);
        _characterHandler.UpdateColors().Forget();
    }

    private ItemApplyResult ApplyRegularItem(LookSubcategory subcategory, ClosetItemProfile profile)
    {
        var result = IsItemApplied(subcategory.Name, profile.ProfileId)
            ? RemoveExistingItemIfAllowed(subcategory, profile)
            : PutOn(subcategory, profile);
        UpdateCharacterAppearance(subcategory, profile).Forget();
        return result;
    }

    /// <summary>
    /// A mandatory subcategory must not end up empty, so clicking its worn item changes nothing.
    /// Elsewhere the item goes together with the colours and opacities that its profile names.
    /// </summary>
    private ItemApplyResult RemoveExistingItemIfAllowed(LookSubcategory subcategory, ClosetItemProfile profile)
    {
        if (subcategory.Mandatory)
        {
            return ItemApplyResult.NoChange;
        }

        Look.RemoveItems(profile.Items.Keys);
        ResetAppliedColorsAndOpacities(profile);
        Selected.Remove(subcategory.Name);
        return ItemApplyResult.Removed;
    }

    private ItemApplyResult PutOn(LookSubcategory subcategory, ClosetItemProfile profile)
    {
        // What comes off with the incompatible items must not stay selected, or the save would charge for it.
        var othersWorn = _lookConfig.Subcategories.Where(other => other != subcategory && IsWorn(other)).ToList();
        // The list above has to be complete before this call. Evaluated later, it would already
        // lack the items removed here, and none would be found to deselect.
        RemoveIncompatibleItems(Look, subcategory.Name);
        foreach (var emptied in othersWorn.Where(other => !IsWorn(other)))
        {
            Selected.Remove(emptied.Name);
        }

        if (Selected.TryGetValue(subcategory.Name, out var previousId))
        {
            // Clears the previous item's colours and opacities before the new profile is applied;
            // afterwards, this could wipe out values that the new one has just set.
            ResetAppliedColorsAndOpacities(_profilesProvider.GetItemProfile(subcategory.Name, previousId));
        }

        SetItems(subcategory, profile);
        return ItemApplyResult.Applied;
    }

    private bool IsWorn(LookSubcategory subcategory) => subcategory.ItemTypeNames.Any(Look.Items.ContainsKey);

    private void SetItems(LookSubcategory subcategory, ClosetItemProfile profile)
    {
        profile.ApplyTo(Look);
        Selected[subcategory.Name] = profile.ProfileId;
    }

    private void ResetAppliedColorsAndOpacities(ClosetItemProfile profile)
    {
        Look.RemoveColors(profile.Colors.Keys);
        Look.RemoveOpacities(profile.Opacities.Keys);
    }

    /// <summary>
    /// Takes the look as a parameter because ApplySelectedLook works on a copy. Just the listed
    /// subcategories are deselected here; what empties through a category or an item type is found
    /// by PutOn, which compares what was worn before and after.
    /// </summary>
    private void RemoveIncompatibleItems(CharacterLook look, string subcategoryName)
    {
        var (categories, subcategories, itemTypes) = IncompatibleItems.GetIncompatibleCategoriesAndSubcategories(subcategoryName);
        foreach (var category in categories)
        {
            _characterLookItemRemover.RemoveCharacterLookCategoryFromLook(look, category);
        }

        foreach (var subcategory in subcategories)
        {
            _characterLookItemRemover.RemoveCharacterLookSubcategoryFromLook(look, subcategory);
            Selected.Remove(subcategory);
        }

        foreach (var itemType in itemTypes)
        {
            _characterLookItemRemover.RemoveItemTypeFromLook(look, itemType);
        }
    }

    /// <summary>
    /// Collects the areas of the slots that the profile's items fill. An item type with slots in
    /// two areas gives Colors plus both areas, and a profile without items gives Colors alone.
    /// Starting from Colors makes the character handler show the whole look again with its colours,
    /// which an item may have changed.
    /// </summary>
    private Task UpdateCharacterAppearance(LookSubcategory subcategory, ClosetItemProfile profile) => _characterHandler.UpdateLook(
        subcategory.ItemTypes
            .Where(itemType => profile.Items.ContainsKey(itemType.Name))
            .SelectMany(itemType => itemType.Slots)
            .Aggregate(CharacterLookUpdateFlags.Colors, (flags, slot) => flags | slot.Area.ToUpdateFlags()));
}
