/*
 * Lays out the subcategory bar, the colour and opacity panel and the item grid by animating
 * between two snapshots of alphas, widths and offsets. A category change only records whether the
 * bar is needed and switches its input; the next subcategory change measures the present layout,
 * plans the target and starts the tween. The category event therefore has to arrive first, or the
 * plan uses the previous category's flag. Both grids are refreshed when the tween completes.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>
/// Shows the rows that the current tab needs, stacked from the top of its own rectangle, and gives the items the rest in whole lines of
/// cells, so that the grid never opens on a line cut off at its top.
/// </summary>
public sealed class ClosetContentCoordinator(
    GraphicGroup subcategoryBar,
    SceneObject colorAndOpacityPanel,
    ClosetColorGridController colorGridController,
    GraphicGroup opacityGroup,
    ClosetItemGridController itemGridController) : EventScheduler
{
    /// <summary>
    /// Taken on waking, before any animation overwrites the slider's width, and used whenever the
    /// slider shares its row with the colours.
    /// </summary>
    private float _opacityWidth;
    private bool _subcategoriesVisible = true;
    private Tween? _layoutAnimation;

    public float Spacing { get; init; } = 10;

    public float LayoutChangeDuration { get; init; } = 0.25f;

    /// <summary>The height of an item cell; 0 lets the items fill the rest exactly.</summary>
    public float ItemCellHeight { get; init; }

    public float ItemCellSpacing { get; init; }

    /// <summary>As many whole lines of cells, with the spacing before each and after the last, as the height holds; at least one.</summary>
    public static float FitLines(float height, float cellHeight, float spacing)
    {
        // With height 500, cells of 100 and spacing 10, the pitch is 110 and 490 / 110 holds 4
        // lines, which gives 10 + 4 * 110 = 450. With height 60 no line fits, but one is kept, so
        // the result of 120 exceeds the height.
        var pitch = cellHeight + spacing;
        return spacing + (pitch * Math.Max(1, MathF.Floor((height - spacing) / pitch)));
    }

    private GraphicGroup ColorGroup => colorGridController.SceneObject.GetOrAdd<GraphicGroup>();

    protected override void OnWake()
    {
        _opacityWidth = opacityGroup.SceneObject.Width;
        Subscribe<ClosetCategoryChanged>(OnCategoryChanged);
        Subscribe<ClosetSubcategoryChanged>(OnSubcategoryChanged);
    }

    /// <summary>
    /// Input switches at once while the alpha follows in the animation, so a row that is fading out
    /// no longer takes presses.
    /// </summary>
    private static void SetUsable(GraphicGroup group, bool usable) => (group.Interactable, group.BlocksInput) = (usable, usable);

    private static float SmoothStep(float t) => t * t * (3 - (2 * t));

    private void OnCategoryChanged(ClosetCategoryChanged changed)
    {
        // A single subcategory leaves nothing to choose between, so its bar is hidden.
        _subcategoriesVisible = changed.Category.Subcategories.Count > 1;
        SetUsable(subcategoryBar, _subcategoriesVisible);
    }

    private void OnSubcategoryChanged(ClosetSubcategoryChanged changed)
    {
        var (hasColor, hasOpacity) = (changed.Subcategory.HasColor, changed.Subcategory.HasOpacity);
        SetUsable(ColorGroup, hasColor);
        SetUsable(opacityGroup, hasOpacity);

        // Starting from measured values lets a change in mid-animation carry on from where the
        // rows stand, without a jump.
        var start = Measure();
        var target = Plan(hasColor, hasOpacity, start);
        _layoutAnimation?.Kill();
        // SmoothStep does the easing, turning 0.25 into about 0.16, so the tween itself must stay
        // linear or the motion would be eased twice.
        _layoutAnimation = Tweens.Between(0, 1, LayoutChangeDuration, t => Apply(start, target, SmoothStep(t)))
            .Eased(Ease.Linear)
            .For(this)
            .OnComplete(() =>
            {
                // Refreshing waits until the animated widths and heights have reached their
                // targets.
                colorGridController.RefreshGrid();
                itemGridController.RefreshGrid();
            });
    }

    /// <summary>
    /// Rows hang below the top with negative Y, so the signs are flipped here to give distances
    /// downwards, and flipped back in Apply.
    /// </summary>
    private LayoutParameters Measure() => new(
        subcategoryBar.Alpha,
        ColorGroup.Alpha,
        opacityGroup.Alpha,
        ColorGroup.SceneObject.Width,
        opacityGroup.SceneObject.Width,
        -colorAndOpacityPanel.AnchoredPosition.Y,
        -itemGridController.SceneObject.AnchoredPosition.Y,
        itemGridController.SceneObject.Height);

    private LayoutParameters Plan(bool colorsVisible, bool opacityVisible, LayoutParameters current)
    {
        var width = colorAndOpacityPanel.Width;
        // At width 600, with a slider of 200 and spacing 10, both together get 390 and 200. When
        // neither is shown the present widths stay, so the groups fade out without being squeezed.
        var (colorsWidth, opacityWidth) = (colorsVisible, opacityVisible) switch
        {
            (true, true) => (width - _opacityWidth - Spacing, _opacityWidth),
            (true, false) => (width, 0),
            (false, true) => (0, width),
            _ => (current.ColorsWidth, current.OpacityWidth),
        };
        var panelTop = _subcategoriesVisible ? subcategoryBar.SceneObject.Height + Spacing : 0;
        // Hidden rows take no space: with a bar of 60, a panel of 80 and spacing 10, the items
        // start at 160, at 70 without the panel, and at 0 without either.
        var itemsTop = panelTop + (colorsVisible || opacityVisible ? colorAndOpacityPanel.Height + Spacing : 0);
        return new LayoutParameters(
            SubcategoriesAlpha: _subcategoriesVisible ? 1 : 0,
            ColorsAlpha: colorsVisible ? 1 : 0,
            OpacityAlpha: opacityVisible ? 1 : 0,
            colorsWidth,
            opacityWidth,
            panelTop,
            itemsTop,
            ItemCellHeight > 0 ? FitLines(SceneObject.Height - itemsTop, ItemCellHeight, ItemCellSpacing) : SceneObject.Height - itemsTop);
    }

    private void Apply(LayoutParameters start, LayoutParameters target, float t)
    {
        var (colors, slider, items) = (ColorGroup.SceneObject, opacityGroup.SceneObject, itemGridController.SceneObject);
        var itemsTop = float.Lerp(start.ItemsTop, target.ItemsTop, t);

        subcategoryBar.Alpha = float.Lerp(start.SubcategoriesAlpha, target.SubcategoriesAlpha, t);
        ColorGroup.Alpha = float.Lerp(start.ColorsAlpha, target.ColorsAlpha, t);
        opacityGroup.Alpha = float.Lerp(start.OpacityAlpha, target.OpacityAlpha, t);
        colors.SizeDelta = colors.SizeDelta with { X = float.Lerp(start.ColorsWidth, target.ColorsWidth, t) };
        slider.SizeDelta = slider.SizeDelta with { X = float.Lerp(start.OpacityWidth, target.OpacityWidth, t) };
        colorAndOpacityPanel.At(colorAndOpacityPanel.AnchoredPosition.X, -float.Lerp(start.PanelTop, target.PanelTop, t));
        items.At(items.AnchoredPosition.X, -itemsTop);
        items.SizeDelta = items.SizeDelta with { Y = float.Lerp(start.ItemsHeight, target.ItemsHeight, t) };
    }

    private readonly record struct LayoutParameters(
        float SubcategoriesAlpha,
        float ColorsAlpha,
        float OpacityAlpha,
        float ColorsWidth,
        float OpacityWidth,
        float PanelTop,
        float ItemsTop,
        float ItemsHeight);
}
