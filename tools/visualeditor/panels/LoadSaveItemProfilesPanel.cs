/*
 * Loads and saves a single closet item through three drop-downs: subcategory, profile id and cost
 * category. The subcategory decides, through Affected, which items, colours and opacities of the
 * shared look are cleared on a load and stored on a save. The look's skeleton limits the ids on
 * offer. Loading and saving report by events, and ConfiguratorTab answers a load by bringing the
 * controls into step.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Puts a closet item on the look, and saves the part of the look that belongs to its subcategory.</summary>
internal sealed class LoadSaveItemProfilesPanel
{
    private readonly VisualEditorData _editorData;
    private readonly CharacterLook _look;
    private readonly ProfileUpdater _profileUpdater;
    private readonly ItemProfileDataProvider _itemProfileDataProvider;
    private readonly Dropdown _subcategoryDropdown;
    private readonly Dropdown _itemProfileIdDropdown;
    private readonly Dropdown _costCategoryDropdown;

    public LoadSaveItemProfilesPanel(SceneObject root, VisualEditorData editorData, VisualEditorSettings settings)
    {
        (_editorData, _look) = (editorData, editorData.EditorState.Look);
        _profileUpdater = new ProfileUpdater(settings);
        _itemProfileDataProvider = new ItemProfileDataProvider(editorData);
        _subcategoryDropdown = root.Query<Dropdown>("itemSubcategoryDropdown");
        _itemProfileIdDropdown = root.Query<Dropdown>("itemProfileIdDropdown");
        _costCategoryDropdown = root.Query<Dropdown>("itemProfileCostCategoryDropdown");
        SetupUIElements(root);
        RefreshAvailableItemProfiles();
    }

    private string Subcategory => _subcategoryDropdown.Text;

    /// <summary>
    /// Hair is a single item type without colours or opacities, an outfit covers all that counts as
    /// clothes, and any other name is looked up among the configured subcategories.
    /// </summary>
    private AffectedTypes Affected => Subcategory switch
    {
        CharacterLookConstants.HairSubcategory => new AffectedTypes([CharacterLookConstants.HairItemType], [], []),
        CharacterLookConstants.OutfitSubcategory => AffectedTypes.OfClothes(_editorData.LookConfig),
        _ => AffectedTypes.Of(_editorData.LookConfig.Subcategories.Where(subcategory => subcategory.Name == Subcategory)),
    };

    public void ReloadData()
    {
        _itemProfileDataProvider.ReloadData();
        RefreshAvailableItemProfiles();
        RefreshAvailableCostCategories();
    }

    /// <summary>Lists the ids anew and shows "Create New", so that no record is overwritten that was not loaded.</summary>
    public void RefreshIds()
    {
        RefreshAvailableItemProfiles();
        // Silent, because a change would run LoadItemProfile, which strips the subcategory from
        // the look.
        _itemProfileIdDropdown.SetSilently(IdChoices.CreateNew);
    }

    private void SetupUIElements(SceneObject root)
    {
        // The subcategories must be offered first: the constructor lists the profile ids right
        // afterwards, and that reads the chosen subcategory.
        _subcategoryDropdown.Offer(ItemProfileDataProvider.AvailableSubcategories);
        _subcategoryDropdown.OnChange(RefreshIds);
        _itemProfileIdDropdown.OnChange(LoadItemProfile);
        root.OnClick("saveItemProfileButton", () => SaveItemProfile().Forget());
    }

    private void RefreshAvailableItemProfiles() =>
        _itemProfileIdDropdown.Offer(
            [IdChoices.CreateNew, .. _itemProfileDataProvider.GetAvailableProfileIds(Subcategory, _look.Skeleton)]);

    private void RefreshAvailableCostCategories() =>
        _costCategoryDropdown.Offer([IdChoices.None, .. _editorData.ClosetParameters.GetClosetCostCategoryKeys()]);

    private void LoadItemProfile()
    {
        // Clearing comes before the id is parsed, so "Create New" leaves the look without this
        // subcategory, ready for a fresh item, and no loaded event is raised.
        Affected.RemoveFrom(_look);
        if (IdChoices.Parse(_itemProfileIdDropdown.Text) is not { } id)
        {
            return;
        }

        var profile = _itemProfileDataProvider.GetItemProfile(Subcategory, id);
        // The skeleton is set before the event, so that its listeners see the skeleton the profile
        // was made for.
        _look.Skeleton = profile.SkeletonType;
        profile.ApplyTo(_look);
        _costCategoryDropdown.ShowOrFirst(profile.CostCategoryId ?? IdChoices.None);
        EventQueue.CallEvent(new ItemProfileLoadedEvent(this));
    }

    private async Task SaveItemProfile()
    {
        // A chosen id keeps its number and is overwritten. "Create New" takes one more than the
        // highest taken: after 1, 2 and 7 comes 8, and the gap is not filled. When the range is
        // used up there is no number, and nothing is saved.
        var taken = _itemProfileDataProvider.GetAvailableItemProfileIdsAsIntegers(Subcategory, _look.Skeleton);
        if (ProfileNumbers.ForSaving(_itemProfileIdDropdown.Text, taken) is not { } number)
        {
            return;
        }

        var saved = await _profileUpdater.SaveProfile(BuildItemProfile(number), _editorData.ItemProfileTypeMapping[Subcategory]);
        // A reload is requested whether or not the save succeeded, but the look is reset only
        // after a success, so a failed save leaves the user's work in place.
        EventQueue.CallEvent(new ProfilesLoadRequestedEvent(this));
        if (saved)
        {
            EventQueue.CallEvent(new RequestDefaultLookEvent(this, includeClothes: false));
        }
    }

    /// <summary>
    /// Stores just the parts that belong to the subcategory; the rest of the look stays out of the
    /// record. "None" is stored as null, which LoadItemProfile turns back into "None".
    /// </summary>
    private ClosetItemProfile BuildItemProfile(int number) => new(
        number,
        _look.Skeleton,
        AffectedTypes.Pick(_look.Items, Affected.Items),
        AffectedTypes.Pick(_look.Colors, Affected.Colors),
        AffectedTypes.Pick(_look.Opacities, Affected.Opacities),
        _costCategoryDropdown.Text == IdChoices.None ? null : _costCategoryDropdown.Text);
}
