/*
 * Builds the handler, the data filter and the randomizer over one shared closet state and passes
 * the first two to the grids. Events then drive the screen in a chain: a skeleton change updates
 * the categories, a category change the subcategories, and a subcategory change the items, colours
 * and opacity slider. Randomizing writes to the look directly, and the event it raises comes back
 * here to refresh the figure and the selection marks.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>
/// The tabs and grids that the story's closet and the profile's share. Its owner fills the closet state, waits for
/// <see cref="IsStarted"/>, calls <see cref="Init"/>, and saves the result itself.
/// </summary>
public sealed class ClosetController(
    VyrnBehaviourContainer uiContainer,
    ClosetSources sources,
    IClosetColorsProvider colorsProvider,
    ClosetCategoryGridController categoryGrid,
    ClosetSubcategoryGridController subcategoryGrid,
    ClosetItemGridController itemGrid,
    ClosetColorGridController colorGrid,
    ClosetOpacityGridController opacityGrid) : EventScheduler
{
    private IClosetHandler? _closetHandler;
    private LookRandomizationHandler? _lookRandomizationHandler;
    /// <summary>
    /// Null until Init, which makes IsFigureDrawn false; a failed task also counts as completed, so
    /// an error cannot keep the screen covered.
    /// </summary>
    private Task? _firstLook;

    public bool IsStarted { get; private set; }

    /// <summary>
    /// Whether the figure shows the look that <see cref="Init"/> was given, or has failed to: until then its mirror is empty, and the
    /// screen stays covered.
    /// </summary>
    public bool IsFigureDrawn => _firstLook is { IsCompleted: true };

    private UIStateController UIState => uiContainer.Require<UIStateController>();

    public void Init(IClosetCharacterProvider characterProvider, InitialEquipData initialEquipData)
    {
        var (state, config, profiles) = (sources.State, sources.LookConfig, sources.CreateProfilesProvider());
        var filter = new ClosetDataFilter(state, config, profiles, colorsProvider);
        var remover = new CharacterLookItemRemover(sources.LookConfigAccessor);
        _closetHandler = new ClosetHandler(state, profiles, colorsProvider, characterProvider, remover, sources.ColorMapping, config);
        _lookRandomizationHandler = new LookRandomizationHandler(profiles, config, state);

        _firstLook = _closetHandler.Init(initialEquipData);
        // Init does not wait for the first look, so the grids are set up while it may still be
        // loading; IsFigureDrawn tells when it has ended.
        _firstLook.Forget();
        categoryGrid.Init(_closetHandler, filter);
        subcategoryGrid.Init(_closetHandler, filter);
        itemGrid.Init(_closetHandler, filter);
        colorGrid.Init(_closetHandler, filter);
        opacityGrid.Init(_closetHandler, filter);
        CallEvent(new ClosetStarted(this, state));
    }

    public void Finish() => CallEvent(new ClosetFinished(this, sources.State));

    public void RandomizeCharacterClicked()
    {
        // The flag is set in RandomizeLook and not when the popup opens, so a player who cancels
        // is asked again next time.
        if (UIState.DidShowRandomizePopup)
        {
            RandomizeLook();
            return;
        }

        uiContainer.Require<UIController>().ShowTwoButtonGenericPopup(
            "Randomize Character",
            "This action will create a fully randomized option, replacing your current look with a new one.",
            "Confirm",
            RandomizeLook,
            "Cancel",
            onCancel: null,
            GenericPopupExitAction.Cancel,
            exitOnTap: true,
            secondButtonAddress: "btn_red",
            allowDuplicates: false).WithDecides();
    }

    public void RandomizeLook()
    {
        // Before Init the handler is null and the pattern fails, as it does while a look is being
        // updated; the call is then dropped and the popup flag stays as it was.
        if (_closetHandler is { IsUpdatingLook: false })
        {
            UIState.DidShowRandomizePopup = true;
            _lookRandomizationHandler?.RandomizeLook(sources.State.Look);
        }
    }

    protected override void OnStart()
    {
        Subscribe<ClosetSkeletonChanged>(_ => categoryGrid.UpdateCategoryGrid().Forget());
        Subscribe<ClosetCategoryChanged>(_ => subcategoryGrid.UpdateSubcategoryGrid().Forget());
        Subscribe<ClosetSubcategoryChanged>(OnSubcategoryChanged);
        Subscribe<ClosetLookRandomized>(OnLookRandomized);
        // Ready only when both tab grids have started, which is what the owner waits for before it
        // calls Init.
        ScheduleWhen(() => IsStarted = true, () => categoryGrid.IsStarted && subcategoryGrid.IsStarted);
    }

    private void OnSubcategoryChanged(ClosetSubcategoryChanged changed)
    {
        itemGrid.UpdateItemGrid();
        colorGrid.UpdateColorGrid();
        opacityGrid.UpdateOpacitySlider();
    }

    private void OnLookRandomized(ClosetLookRandomized randomized)
    {
        // The randomizer went round ApplyItem and ApplyColor, so the handler has to catch up with
        // the look before the overlays and the slider are brought into line with it.
        _closetHandler?.RefreshLook();
        sources.State.Look.ResetDirtyFlags();
        itemGrid.RefreshItemSelectionOverlay();
        colorGrid.RefreshColorSelectionOverlay();
        opacityGrid.UpdateOpacitySlider();
    }
}
