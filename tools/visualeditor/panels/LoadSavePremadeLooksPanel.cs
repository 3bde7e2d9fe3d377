/*
 * Handles whole outfits, each stored as a map from subcategory to item profile id plus colours,
 * opacities and a cost category. Loading empties the clothes and the remembered ids, then applies
 * the items one by one and records their ids. Saving reads those ids back, keeps the ones for the
 * look's skeleton and derives the price from them. The look and the id map both belong to the
 * editor state and are changed in place.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Loads and saves premade looks: one item profile for each subcategory, at the price of them all.</summary>
internal sealed class LoadSavePremadeLooksPanel
{
    private readonly VisualEditorData _editorData;
    private readonly CharacterLook _look;
    /// <summary>
    /// Subcategory to chosen item profile id. This is the editor state's own dictionary, so it is
    /// cleared and refilled, never replaced.
    /// </summary>
    private readonly Dictionary<string, int> _selectedProfileIds;
    private readonly ItemProfileDataProvider _itemProfileDataProvider;
    private readonly ProfileUpdater _profileUpdater;
    private readonly Dropdown _premadeLookIdDropdown;

    public LoadSavePremadeLooksPanel(SceneObject root, VisualEditorData editorData, VisualEditorSettings settings)
    {
        (_editorData, _look, _selectedProfileIds) = (editorData, editorData.EditorState.Look, editorData.EditorState.SelectedProfileIds);
        _itemProfileDataProvider = new ItemProfileDataProvider(editorData);
        _profileUpdater = new ProfileUpdater(settings);
        _premadeLookIdDropdown = root.Query<Dropdown>("premadeLookIdDropdown");
        _premadeLookIdDropdown.OnChange(LoadPremadeLookProfile);
        root.OnClick("savePremadeLookButton", () => SavePremadeLookProfile().Forget());
        RefreshAvailablePremadeLookProfiles();
    }

    private AffectedTypes Affected => AffectedTypes.OfClothes(_editorData.LookConfig);

    /// <summary>
    /// Read afresh on each use, so it follows both the look's skeleton and newly loaded profiles.
    /// </summary>
    private List<int> StoredIds => ProfileNumbers.IdsOf(_editorData.ProfilesContainer.GetAllProfiles<PremadeLookProfile>(), _look.Skeleton);

    /// <summary>
    /// Null for "Create New", since that text parses to no id, and also when no profile is found
    /// for the id.
    /// </summary>
    private PremadeLookProfile? Selected =>
        IdChoices.Parse(_premadeLookIdDropdown.Text) is { } id ? _editorData.ProfilesContainer.GetProfile<PremadeLookProfile>(id) : null;

    // What was chosen for another skeleton is remembered, but no drop-down shows it and this figure cannot wear it.
    private Dictionary<string, int> ChosenItems => _selectedProfileIds
        .Where(item => _itemProfileDataProvider.GetItemProfile(item.Key, item.Value).SkeletonType == _look.Skeleton)
        .ToDictionary();

    public void ReloadData()
    {
        _itemProfileDataProvider.ReloadData();
        RefreshAvailablePremadeLookProfiles();
    }

    public void RefreshIds()
    {
        RefreshAvailablePremadeLookProfiles();
        // A change that was not silent would run LoadPremadeLookProfile, which takes off the
        // clothes and forgets the chosen items.
        _premadeLookIdDropdown.SetSilently(IdChoices.CreateNew);
    }

    private void RefreshAvailablePremadeLookProfiles() =>
        _premadeLookIdDropdown.Offer([IdChoices.CreateNew, .. IdChoices.Texts(StoredIds)]);

    private void LoadPremadeLookProfile()
    {
        // Done before the selection is checked, so "Create New" starts from an unclothed look with
        // no items remembered.
        Affected.RemoveFrom(_look);
        _selectedProfileIds.Clear();
        if (Selected is not { } premade)
        {
            return;
        }

        _look.Skeleton = premade.SkeletonType;
        foreach (var (subcategory, id) in premade.ItemsProfileIds)
        {
            ApplyItemProfileToLook(subcategory, id);
        }

        // The premade look's own colours and opacities go on after the items, so that they win
        // over what an item profile has set.
        _look.ApplyColors(premade.ColorsProfileIds);
        _look.ApplyOpacities(premade.Opacities);
        EventQueue.CallEvent(new PremadeLookProfileLoadedEvent(this));
    }

    private void ApplyItemProfileToLook(string subcategory, int id)
    {
        _itemProfileDataProvider.GetItemProfile(subcategory, id).ApplyTo(_look);
        // Remembered so that a later save can name the item; the look itself holds the item's
        // parts but not its profile id.
        _selectedProfileIds[subcategory] = id;
    }

    private async Task SavePremadeLookProfile()
    {
        // The stored ids give both the next number and the limit; with no number left, neither the
        // save nor the reload request happens.
        if (ProfileNumbers.ForSaving(_premadeLookIdDropdown.Text, StoredIds) is { } number)
        {
            await _profileUpdater.SaveProfile(BuildPremadeLookProfile(number), typeof(PremadeLookProfile));
            EventQueue.CallEvent(new ProfilesLoadRequestedEvent(this));
            RefreshAvailablePremadeLookProfiles();
        }
    }

    // A record may have colours and opacities beyond its clothes', such as a lipstick: saving it again must not drop those.
    private PremadeLookProfile BuildPremadeLookProfile(int number) => new(
        number,
        _look.Skeleton,
        ChosenItems,
        AffectedTypes.Pick(_look.Colors, (Selected?.ColorsProfileIds.Keys ?? []).Union(Affected.Colors)),
        AffectedTypes.Pick(_look.Opacities, (Selected?.Opacities.Keys ?? []).Union(Affected.Opacities)),
        CalculateCombinedCostCategory());

    /// <summary>The first category whose amount is exactly the sum of the items'; null when there is none.</summary>
    private string? CalculateCombinedCostCategory()
    {
        var closet = _editorData.ClosetParameters;
        // Items costing 100 and 250 need a category of exactly 350; one of 300 or 400 is not
        // taken. A sum of zero gives null at once, so free outfits never pick up a category whose
        // amount is zero.
        var sum = ChosenItems.Sum(item => AmountOf(_itemProfileDataProvider.GetItemProfile(item.Key, item.Value).CostCategoryId));
        return sum > 0 ? closet.GetClosetCostCategoryKeys().FirstOrDefault(key => AmountOf(key) == sum) : null;

        // An item without a category, or with one that is not found, adds nothing to the sum.
        int AmountOf(string? key) => closet.GetClosetCostCategory(key)?.Amount ?? 0;
    }
}
