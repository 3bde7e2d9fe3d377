/*
 * Builds the scene objects of the closet's cells and adds to each the view that runs it. The tab
 * lists and grids take these methods as templates. Children given later lie in front, so the order
 * in With decides what covers what.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>The closet's tabs and cells, and the marks on the selected ones.</summary>
internal static class ClosetCellTemplates
{
    public const float ItemWidth = 250;
    public const float ItemHeight = CardHeight + 20;
    public const float CategoryHeight = 116;
    public const float SwatchSize = 84;

    private const float CardHeight = 280;

    /// <summary>
    /// Without the sheet an empty one is used, so tabs can still be built.
    /// </summary>
    private static SpriteSheet TabIcons => Art.Sheet("closet_tabs") ?? new SpriteSheet(new Dictionary<string, Sprite>());

    public static ClosetTabCellView CategoryTab()
    {
        var icon = new Image { Fit = ImageFit.Contain, IsHitTarget = false }.On("Icon").Fill(12);
        var background = new Image { Sprite = Art.Sprite(ClosetCategoryCellView.DeselectedBackgroundSpriteName), IsHitTarget = true };
        // The size is set before the view is added, because the view records it as its full size
        // when attached. The icon fills the tab to 12 from each edge and so scales with it.
        return background.On("Category").Size(164, CategoryHeight).With(icon)
            .Add(new ClosetCategoryCellView(icon, TabIcons, background) { TargetGraphic = background });
    }

    public static ClosetTabCellView SubcategoryTab()
    {
        var icon = new Image { Fit = ImageFit.Contain, Color = Palette.Paper, IsHitTarget = false }.On("Icon").Size(80);
        // Larger than the icon's 80, so a press beside the icon still counts.
        var area = new HitArea().On("Subcategory").Size(116, 96).With(icon);
        return area.Add(
            new ClosetSubcategoryCellView(icon, TabIcons, area.Add(new GraphicGroup())) { TargetGraphic = icon, UnselectedAlpha = 0.4f });
    }

    public static RecycleGridCell Swatch()
    {
        // 68 across within a swatch of 84, which leaves 8 on each side to press.
        var color = new Shape { IsEllipse = true, Outline = new Outline(Palette.Paper.WithAlpha(0.35f), 3) }.On("Color")
            .Size(SwatchSize - 16);
        var area = new HitArea().On("Swatch").Size(SwatchSize).With(color);
        return area.Add(new ClosetColorCellView(color, area.Add(new GraphicGroup())) { TargetGraphic = color });
    }

    public static ClosetItemCellView Item()
    {
        var card = new Shape { Color = Palette.Paper, Radius = Metrics.CellRadius, IsHitTarget = true }.On("Card")
            .Size(ItemWidth, CardHeight);
        var thumb = Kit.Picture("Thumb", ImageFit.Cover, Metrics.CellRadius).Fill();
        var loading = Kit.Glyph("sparkle", 72, Palette.Mist);
        // Reaches 4 beyond the card on each side, which is why ItemMark adds 4 to the corner
        // radius.
        var overlayParent = Kit.Group("Overlay").Size(ItemWidth + 8, CardHeight + 8);
        var price = Price();
        var premium = Kit.Tag(Kit.Label(TextStyle.Badge.Sized(22).In(Palette.Ink), "PREMIUM"), Palette.Lantern).Size(0, 34).At(0, -143);
        var cost = Kit.Group("Cost").With(price, premium);
        var newTag = Kit.Tag("NEW").PivotAt(Anchor.TopRight).At((ItemWidth / 2) + 8, 0).Add(new GraphicGroup());
        // The selection mark lies over the card but under the price and the tag. Within the card
        // the thumb covers the loading glyph.
        var cell = Kit.Fader("Item").Size(ItemWidth, ItemHeight).With(card.With(loading, thumb), overlayParent, cost, newTag);

        var parts = new ClosetItemCellView.Parts(thumb, loading, cell, overlayParent, cost, price, premium, newTag);
        // White leaves the card untinted while the cell is disabled.
        return cell.Add(new ClosetItemCellView(parts, cell) { TargetGraphic = card, Colors = new StateColors { Disabled = Color.White } });
    }

    public static NavigationOverlay ItemMark() =>
        Mark(Metrics.CellRadius + 4, thickness: 10, Kit.Disc("Rim", Palette.Night, 68).Place(Anchor.TopRight, 10, 10).With(Kit.Tick(58)));

    public static NavigationOverlay SwatchMark() => Mark(Metrics.Round, thickness: 5, Kit.Tick(34).Place(Anchor.TopRight, 4, 2));

    /// <summary>
    /// Only an outline and no hit target, so the cell below stays visible and still gets its
    /// presses.
    /// </summary>
    private static NavigationOverlay Mark(float radius, float thickness, SceneObject tick) =>
        new Shape
        {
            Color = Palette.SeaLight,
            IsFilled = false,
            Radius = radius,
            Outline = new(Color.White, thickness),
            IsHitTarget = false,
        }.On("Selected").With(tick).Add(new NavigationOverlay());

    private static PriceTag Price()
    {
        var icon = Kit.Picture("Icon").Size(42).At(36, 0);
        var amount = Kit.Label(TextStyle.Count.Sized(34)).Named("Amount").Size(120, 52);
        return Kit.Plate("Price", Palette.Night, Metrics.Round).Size(152, 56).With(amount, icon).Add(new PriceTag(icon, amount));
    }
}
