/*
 * Builds the purchase cells: upright ones for the shop's grids and a wide one for banners and the
 * quick purchase popup. Each public cell builder makes a buy button, lays the parts out on a
 * plate, adds the cell view as a component of that plate and passes it through Sells, which
 * connects the button. Parts creates the labels and pictures that both layouts share, so a change
 * there reaches every cell.
 */
namespace Vestrel.Folivar.InApp;

/// <summary>The cells in which packages are sold, and the pieces that offers share with them.</summary>
internal static class ShopCells
{
    public static readonly Vector2 Size = new(345, 490);

    public static InAppCellViewWithTag Package(SharedAssets shared, string name)
    {
        var buy = BuyButton(height: 92);
        var (plate, parts, tag, discount) = Upright(name, buy, buy.Label);
        return Sells(buy, plate.Add(new InAppCellViewWithTag(shared.Store, parts, tag, discount)));
    }

    /// <summary>
    /// A bundle's price has an icon beside it, so the button's own label is hidden and a separate
    /// price is put on its face. That price's amount then goes to Upright where Package passes the
    /// button label, so the cell view writes to the text that is visible.
    /// </summary>
    public static InAppCellViewWithResource Bundle(SharedAssets shared, string name)
    {
        var price = Kit.Price(height: 68);
        var buy = BuyButton(height: 92);
        buy.Label.Inactive();
        // Kept out of the button's own layout, which would otherwise position it along with the
        // face's other content.
        buy.Face.With(price.IgnoreLayout());
        var (plate, parts, tag, discount) = Upright(name, buy, price.Amount);
        var group = plate.Add(new GraphicGroup());
        var cell = new InAppCellViewWithResource(shared.Store, shared.Resources, shared.UI, parts, tag, discount, price.Icon, group);
        return Sells(buy, plate.Add(cell));
    }

    /// <summary>The picture on the left, and the amount and the price on the right.</summary>
    public static InAppCellViewWithTag Wide(SharedAssets shared, Label? title = null)
    {
        var buy = BuyButton();
        var parts = Parts(buy.Label, amountSize: 96);
        var discount = Kit.Label(TextStyle.Badge);
        var tag = Kit.Tag(discount).Place(Anchor.TopLeft, 28, -28);
        var plate = Kit.Picture("Package", ImageFit.Cover, Metrics.CellRadius, "iap_banner_background").With(
            Kit.Group("Picture").Span(Anchor.BottomLeft, Anchor.Top, 20).With(parts.Icon.Fill(), parts.Badge.Place(Anchor.BottomRight)),
            Kit.Group("Texts").Span(Anchor.Bottom, Anchor.TopRight, new Insets(16, 32, 44, 44)).With(
                title?.Across(Anchor.Top, 80),
                parts.AmountLabel.Across(Anchor.Bottom, 110, y: 190),
                parts.OldAmountLabel.Across(Anchor.Bottom, 54, y: 186),
                buy.Across(Anchor.Bottom, Metrics.ButtonHeight)),
            tag);
        return Sells(buy, plate.Add(new InAppCellViewWithTag(shared.Store, parts, tag, discount)));
    }

    /// <summary>Its label is for the price.</summary>
    public static PlateButton BuyButton(float height = Metrics.ButtonHeight) =>
        Kit.Button("BuyButton", "", ButtonLook.Premium, height: height);

    public static LocalizedImage Picture(string name) => new LocalizedImage { Fit = ImageFit.Contain, IsHitTarget = false }.On(name);

    private static (Shape Plate, InAppCellParts Parts, Shape Tag, LocalizedText Discount) Upright(
        string name, PlateButton buy, LocalizedText price)
    {
        var parts = Parts(price, amountSize: 56);
        var discount = Kit.Label(TextStyle.Badge);
        var tag = Kit.Tag(discount).Place(Anchor.Top, y: 18);
        var plate = Kit.Panel(name).With(
            Kit.Glow(Palette.Haze.WithAlpha(0.4f), 330).At(0, 88),
            parts.Icon.Size(250).At(0, 92),
            parts.AmountLabel.Across(Anchor.Bottom, 66, y: 160),
            parts.OldAmountLabel.Across(Anchor.Bottom, 40, y: 160),
            buy.Across(Anchor.Bottom, 92, y: 30, margin: 24),
            parts.Badge.Place(Anchor.Right, x: -10, y: -10),
            tag);
        return (plate, parts, tag, discount);
    }

    /// <summary>
    /// The old amount's size follows the amount's: 56 gives 56 / 4 + 18 = 32, and 96 gives 42. The
    /// old amount and the badge start hidden, so a cell without a discount or badge needs nothing
    /// switched off.
    /// </summary>
    private static InAppCellParts Parts(LocalizedText price, float amountSize) => new(
        Kit.Label(TextStyle.Caption.Sized(amountSize / 4 + 18) with { Casing = FontStyle.Strikethrough }).Named("OldAmount").Inactive(),
        Kit.Label(TextStyle.Heading.Sized(amountSize)).Named("Amount"),
        price,
        Picture("Icon"),
        Kit.Icon("iap_badge", 96).Named("Badge").Inactive());

    /// <summary>
    /// The last step of each cell builder: without it the button would show a price but a click
    /// would not reach the cell. The generic type lets callers keep the cell's exact class.
    /// </summary>
    private static T Sells<T>(Button button, T cell) where T : InAppCellView
    {
        button.Clicked.Add(cell.OnButtonClicked);
        return cell;
    }
}
