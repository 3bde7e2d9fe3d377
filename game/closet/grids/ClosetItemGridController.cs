namespace Vestrel.Folivar.Closet;

public sealed class ClosetItemGridController(RecycleGrid itemGrid, ClosetAnimationOptions animationOptions, ClosetSources sources)
    : ClosetGridController(itemGrid, animationOptions)
{
    protected override int? AppliedId => DataFilter.GetAppliedItemId();

    // The first cells of a tab fill its first line and begin the second, which is what the player sees on turning to it.
    private const int FirstItemsOfATab = 6;

    // A thumbnail covers its card, which is taller than it is wide.
    private static readonly Vector2 ThumbnailSize = new(ClosetCellTemplates.CardHeight);

    // The backdrops that the first cells of the backgrounds' tab offer, each as large as the screen, held while the tab shows.
    private readonly List<LoadHandle<Sprite>> _backgrounds = [];

    public void UpdateItemGrid() => UpdateGrid();

    /// <summary>
    /// Decodes the thumbnails that the first subcategory of every category shows first, and has the card take them, while the closet
    /// opens: turning to a tab then shows them in the very frame, with nothing to load or upload. Small pictures stay decoded once
    /// they have been, so they are fetched again from memory when the tab's cells ask for them.
    /// </summary>
    public void PrepareFirstItemsOfEveryTab()
    {
        var skeleton = DataFilter.CurrentSkeletonType;
        var firstItems =
            from category in DataFilter.GetCategories()
            let subcategory = DataFilter.GetSubcategories(category).FirstOrDefault()
            where subcategory is not null
            from profile in DataFilter.GetItemProfiles(subcategory).Take(FirstItemsOfATab)
            select ThumbnailAddressFactory.GetThumbAddress(skeleton, subcategory.Name, profile.ProfileId);
        foreach (var address in firstItems.Where(Catalogue.Has<Sprite>))
        {
            Catalogue.Load<Sprite>(address).WhenDone(loaded =>
            {
                if (loaded.Result is { Texture: var picture } && !IsGone)
                {
                    Renderer.Prepare(picture, ThumbnailSize);
                }

                loaded.Release();
            });
        }
    }

    public void RefreshItemSelectionOverlay() => SetSelectedOverlay(AppliedId);

    public void SelectNextItem() => Step(1);

    public void SelectPreviousItem() => Step(-1);

    public int? GetSelectedItemIndex() => Grid.CellData.FindIndex(cell => cell.Id == SelectedId) is >= 0 and var index ? index : null;

    protected override void SetCellsForCurrentSubcategory()
    {
        var (skeleton, subcategory) = (DataFilter.CurrentSkeletonType, DataFilter.CurrentSubcategory?.Name ?? "");
        var inventory = sources.Player.PlayerInventory;
        Grid.CellData =
        [
            .. DataFilter.GetItemProfiles().Select(profile => new ClosetItemCellData(
                profile.ProfileId,
                profile.SkeletonType,
                subcategory,
                sources.CostOf(profile),
                OwnedByPlayer: inventory.HasItem(skeleton, subcategory, profile.ProfileId),
                ShouldShowPremiumTag: true,
                ShouldShowNewTag: inventory.IsItemNewlyAdded(skeleton, subcategory, profile.ProfileId))),
        ];
        Grid.Scroller.StopMovement();
        Grid.Scroller.VerticalPosition = 1;
        PrepareBackgrounds(DataFilter.GetItemProfiles().OfType<ClosetBackgroundProfile>());
    }

    protected override void OnDestroy()
    {
        ReleaseBackgrounds();
        base.OnDestroy();
    }

    /// <summary>A backdrop as large as the screen is decoded and on the card before the player picks it, instead of as it shows.</summary>
    private void PrepareBackgrounds(IEnumerable<ClosetBackgroundProfile> offered)
    {
        ReleaseBackgrounds();
        foreach (var background in offered.Take(FirstItemsOfATab).Where(background => Catalogue.Has<Sprite>(background.Name)))
        {
            _backgrounds.Add(Catalogue.Load<Sprite>(background.Name).WhenDone(loaded =>
            {
                if (loaded.Result is { Texture: var picture } && _backgrounds.Contains(loaded))
                {
                    var cover = MathF.Max(Screen.Size.X / picture.Width, Screen.Size.Y / picture.Height);
                    Renderer.Prepare(picture, picture.Size * cover);
                }
            }));
        }
    }

    private void ReleaseBackgrounds()
    {
        _backgrounds.ForEach(handle => handle.Release());
        _backgrounds.Clear();
    }

    protected override void CellSelected(IRecycleGridCellData cellData)
    {
        if (ShowsPreviousTab)
        {
            return;
        }

        var item = (ClosetItemCellData)cellData;
        SetSelectedOverlay(ClosetHandler.ApplyItem(item.Id) == ItemApplyResult.Removed ? null : item.Id);
        if (item.ShouldShowNewTag)
        {
            CallEvent(new NewlyAddedClosetItemSeen(this, DataFilter.CurrentSkeletonType, item.Subcategory, item.Id));
        }
    }

    // Past either end, what must be worn starts over; anything else is picked once more, which takes it off.
    private void Step(int direction)
    {
        var cells = Grid.CellData;
        if (cells.Count == 0)
        {
            return;
        }

        var start = direction > 0 ? 0 : cells.Count - 1;
        CellSelected(cells[GetSelectedItemIndex() switch
        {
            null => start,
            { } index when index + direction >= 0 && index + direction < cells.Count => index + direction,
            { } index => DataFilter.IsItemMandatory() ? start : index,
        }]);
    }
}
