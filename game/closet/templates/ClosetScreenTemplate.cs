/*
 * Builds the closet screen in code and wires it up. Build makes the figure with its zoom, then the
 * tab rows, grids and buttons of the panel, and last the controller, which is handed the rows and
 * grids made before it. The other methods each make one part or its settings. The heights at the
 * top depend on one another: the content gets what the panel leaves between the category row and
 * the foot.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>The figure above, and below it the panel of tabs, swatches and items that dresses it.</summary>
internal static class ClosetScreenTemplate
{
    private const float PanelHeight = 1014;
    private const float FootHeight = 190;
    private const float ContentTop = 152;
    private const float RowHeight = 100;
    /// <summary>
    /// Serves both as the gap in the laid-out row and as the spacing from which ClosetTabList works
    /// out the content's length; the two must be equal.
    /// </summary>
    private const float TabGap = 12;
    private const float FigureTop = 160;

    /// <summary>
    /// In the tab rows a refill waits for the hiding to end before new tabs come, so longer hide
    /// times are felt as delay.
    /// </summary>
    private static readonly ClosetAnimationOptions Stagger = new(
        CellShowDuration: 0.16f, ShowInitialDelay: 0, ShowDelayPerCell: 0.02f,
        CellHideDuration: 0.08f, HideInitialDelay: 0, HideDelayPerCell: 0.005f);

    /// <param name="ownersControls">What else fades when the look has been saved.</param>
    public static ClosetScreen Build(SharedAssets shared, params GraphicGroup[] ownersControls)
    {
        var figures = new ProfileClosetCharacterProvider(shared.LookConfig).On("Figures").Scaled(FigureCanvas.PixelsPerUnit);
        // Moved down by half the canvas's height from the stand's point. The zoom controller works
        // on this group, so the figures keep their own scale from units to pixels.
        var zoomed = Kit.Group("Zoom").At(0, -FigureCanvas.Pixels.Y / 2).With(figures);
        var zoom = zoomed.Add(new ClosetCharacterZoomController(ZoomSettings(), zoomed));
        // Has no size of its own: it is the point, 160 below the top edge, from which the figure
        // hangs.
        var stand = Kit.Group("Stand").Place(Anchor.Top, y: -FigureTop).Size(0).With(zoomed);

        var categoryList = TabList("Categories", ClosetCellTemplates.CategoryTab, Anchor.Center)
            .Across(Anchor.Top, ClosetCellTemplates.CategoryHeight, y: -Metrics.Gap, Metrics.Gap);
        var categories = categoryList.Add(new ClosetCategoryGridController(categoryList, Stagger));
        var (bar, subcategories) = SubcategoryBar();
        var (colors, opacity, items) = (ColorGrid(), OpacitySlider(), ItemGrid(shared.Closet));
        var content = Content(bar, colors, opacity, items);

        // Gets no handler here, unlike the dice, the fold button and the arrows; the caller
        // receives it in the ClosetScreen.
        var save = Kit.Button("ConfirmLookButton", "Save Look", width: 620).Place(Anchor.Bottom, y: 40);
        var dice = Kit.RoundButton("RandomizeButton", "dice", decides: false, color: ClosetPieces.Glass).Place(Anchor.TopLeft, Metrics.Margin, 136);
        var fold = Kit.RoundButton("CollapseButton", "chevron_down", decides: false, color: ClosetPieces.Glass);
        var previous = ClosetPieces.Arrow("PreviousItem", pointsLeft: true).Place(Anchor.TopLeft, Metrics.Margin, 620);
        var next = ClosetPieces.Arrow("NextItem", pointsLeft: false).Place(Anchor.TopRight, -Metrics.Margin, 620);
        var controls = Kit.Fader("Controls").Fill().With(
            categoryList,
            content,
            save,
            dice,
            // Held where the open panel's edge is, whatever its height, so that a second press on the same spot opens it again.
            Kit.Group("Fold").Place(Anchor.BottomRight, -Metrics.Margin, PanelHeight + 32).Size(104).Scaled(1, -1).With(fold),
            previous,
            next);

        var sheet = ClosetPieces.Sheet(PanelHeight).With(controls).Having(new FigureFitter(stand, Screen.Portrait.Y - FigureTop));
        // Collapsed, the sheet keeps 200: the foot of 190 with the save button, and 10 more. The
        // category row is given a group of its own, since it lies outside the content.
        var panel = sheet.Add(new ClosetPanel(content, fold, categoryList.Add(new GraphicGroup())) { CollapsedHeight = FootHeight + 10 });
        var completion = ClosetPieces.Completion([controls, .. ownersControls], ribbonY: 190, onStart: () =>
        {
            panel.Collapse();
            // ZoomSettings maps the outfit to the full body, so the whole figure is shown
            // whichever subcategory was open.
            zoom.ZoomTo(CharacterLookConstants.OutfitSubcategory);
        });

        // The sheet comes after the figure and hides its lower end; the ribbon and sparkles lie in
        // front of both.
        var root = Kit.Group("ClosetScreen").Fill().With(stand, sheet, completion);
        var controller = root.Add(
            new ClosetController(shared.UI, shared.Closet, shared.ClosetColors, categories, subcategories, items, colors, opacity));
        dice.Clicked.Add(controller.RandomizeCharacterClicked);
        fold.Clicked.Add(panel.TogglePanelExpand);
        previous.Clicked.Add(items.SelectPreviousItem);
        next.Clicked.Add(items.SelectNextItem);
        return new ClosetScreen(root, controller, figures, save, dice, completion);
    }

    /// <summary>Offsets are in pixels of the figure's canvas.</summary>
    private static ClosetZoomSettings ZoomSettings() => new(
        new Dictionary<string, ClosetZoomTarget>
        {
            [CharacterLookConstants.BodySubcategory] = ClosetZoomTarget.FullBody,
            [CharacterLookConstants.OutfitSubcategory] = ClosetZoomTarget.FullBody,
            [CharacterLookConstants.BackgroundSubcategory] = ClosetZoomTarget.FullBody,
            [CharacterLookConstants.HairSubcategory] = ClosetZoomTarget.UpperBody,
            [CharacterLookConstants.NecklaceSubcategory] = ClosetZoomTarget.UpperBody,
            [CharacterLookConstants.BraceletSubcategory] = ClosetZoomTarget.Hand,
            [CharacterLookConstants.RingsSubcategory] = ClosetZoomTarget.Hand,
        },
        new Dictionary<ClosetZoomTarget, ClosetZoomValues>
        {
            [ClosetZoomTarget.FullBody] = new(1, Vector2.Zero),
            [ClosetZoomTarget.UpperBody] = new(1.65f, new Vector2(0, -740)),
            [ClosetZoomTarget.Head] = new(2.4f, new Vector2(-20, -1520)),
            [ClosetZoomTarget.Hand] = new(2.8f, new Vector2(540, 960)),
        },
        defaultTarget: ClosetZoomTarget.Head);

    /// <summary>
    /// The alignment shows when the tabs do not fill the row: ClosetTabList then stretches the
    /// content to the viewport, and the tabs gather in its middle or at its left.
    /// </summary>
    private static ClosetTabList TabList(string name, Func<ClosetTabCellView> tab, Vector2 align)
    {
        var scroll = Kit.HorizontalScroll(name, Kit.Group("Tabs").Row(TabGap, align: align));
        scroll.Content.Place(Anchor.Left);
        scroll.Movement = ScrollMovement.Clamped;
        return scroll.Add(new ClosetTabList(scroll, tab, TabGap));
    }

    private static (GraphicGroup Bar, ClosetSubcategoryGridController Controller) SubcategoryBar()
    {
        // The caption starts at 36 and is 246 wide, so it ends at 282, 8 short of the tabs, which
        // begin at 290.
        const float captionWidth = 290;

        var caption = Kit.Label(TextStyle.Heading.Sized(40).Left, table: LocalizationTables.Closet).Named("SubcategoryName")
            .Place(Anchor.Left, x: 36).Size(captionWidth - 44, RowHeight);
        var list = TabList("Subcategories", ClosetCellTemplates.SubcategoryTab, Anchor.Left).Fill(new Insets(Left: captionWidth));
        var bar = Kit.Panel("SubcategoryBar").Across(Anchor.Top, RowHeight, margin: Metrics.Margin).With(caption, list)
            .Add(new GraphicGroup());
        return (bar, bar.Add(new ClosetSubcategoryGridController(list, Stagger, caption)));
    }

    private static ClosetColorGridController ColorGrid()
    {
        var scroll = Kit.HorizontalScroll("Colors", Kit.Group("Cells")).Place(Anchor.Left).Size(Metrics.ContentWidth, RowHeight);
        // Swatches of 84 in a row of 100 leave 16, which is used as the spacing between them too.
        var grid = scroll.Add(new RecycleGrid(Template.Of(ClosetCellTemplates.Swatch))
        {
            ScrollDirection = ScrollDirection.Horizontal,
            CellSpacing = RowHeight - ClosetCellTemplates.SwatchSize,
            SelectedOverlayTemplate = Template.Of(ClosetCellTemplates.SwatchMark),
        });
        return scroll.Add(new ClosetColorGridController(grid, Stagger));
    }

    /// <summary>
    /// Two groups are nested: the outer one starts at alpha 0 and goes to the content coordinator,
    /// the inner one to the slider's controller, so each can be faded without undoing the other.
    /// </summary>
    private static ClosetOpacityGridController OpacitySlider()
    {
        // Inset by 70 to clear the discs, which reach 12 + 44 = 56 from each end.
        var slider = Kit.Slider("OpacitySlider").Fill(Insets.Symmetric(70, 6));
        var block = Kit.Fader("Block").Fill().With(
            Kit.Disc("Faint", Palette.Coral.WithAlpha(0.25f), 44).Place(Anchor.Left, x: 12),
            Kit.Disc("Strong", Palette.Coral, 44).Place(Anchor.Right, x: -12),
            slider);
        return Kit.Fader("Opacity", alpha: 0).Place(Anchor.Right).Size(420, RowHeight).With(block)
            .Add(new ClosetOpacityGridController(slider, block));
    }

    private static ClosetItemGridController ItemGrid(ClosetSources sources)
    {
        // Begins at 220, below the subcategory bar (0 to 100) and the colour row (110 to 210).
        // Content gives the coordinator the same cell height and gap, so change them together.
        var scroll = Kit.VerticalScroll("Items", Kit.Group("Cells")).Across(Anchor.Top, ClosetContentCoordinator.FitLines(418, ClosetCellTemplates.ItemHeight, Metrics.Gap), y: -220);
        var grid = scroll.Add(new RecycleGrid(Template.Of<RecycleGridCell>(ClosetCellTemplates.Item))
        {
            AutomaticCellsPerLine = true,
            CellSpacing = Metrics.Gap,
            SelectedOverlayTemplate = Template.Of(ClosetCellTemplates.ItemMark),
        });
        // Both shadows fade into the sheet's own colour, so cells seem to run out under its edges.
        var top = Kit.Fade("TopShadow", Palette.Night, Palette.Night.WithAlpha(0)).Across(Anchor.Top, 48);
        var bottom = Kit.Fade("BottomShadow", Palette.Night.WithAlpha(0), Palette.Night).Across(Anchor.Bottom, 48);
        return scroll.With(top, bottom)
            .Having(new ScrollShadow(scroll, top, ShadowPosition.End), new ScrollShadow(scroll, bottom, ShadowPosition.Start))
            .Add(new ClosetItemGridController(grid, Stagger, sources));
    }

    private static GraphicGroup Content(
        GraphicGroup subcategoryBar, ClosetColorGridController colors, ClosetOpacityGridController opacity, ClosetItemGridController items)
    {
        // The swatches and the opacity block share this row; the block takes 420 at the right and,
        // given last, lies in front.
        var colorAndOpacity = Kit.Group("ColorAndOpacity").Across(Anchor.Top, RowHeight, y: -110, Metrics.Margin).With(colors, opacity);
        // The height is 1014 - 152 - 190 = 672. The items are given first and so lie behind the
        // two rows above them.
        return Kit.Fader("Content").Across(Anchor.Top, PanelHeight - ContentTop - FootHeight, y: -ContentTop)
            .With(items, colorAndOpacity, subcategoryBar)
            .Having(new ClosetContentCoordinator(subcategoryBar, colorAndOpacity, colors, opacity.SceneObject.Require<GraphicGroup>(), items)
            {
                ItemCellHeight = ClosetCellTemplates.ItemHeight,
                ItemCellSpacing = Metrics.Gap,
            });
    }
}
