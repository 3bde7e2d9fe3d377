using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

internal static class OfferCellTemplates
{
    private const float RowHeight = 250;

    public static OfferBannerView Banner(SharedAssets shared)
    {
        var title = OfferParts.Title(width: 560);
        var cell = Cell(shared).Named("OfferBanner").Size(Metrics.ContentWidth, ShopTemplate.BannerHeight)
            .With(title.Holder().Place(Anchor.TopRight, -10, -18));
        return cell.Add(new OfferBannerView(cell, title));
    }

    public static OfferCellView Cell(SharedAssets shared)
    {
        var (rewards, discount, tag, timer) = (OfferParts.Rewards(140), OfferParts.Discount(160), OfferParts.Tag(), OfferParts.Timer());
        var picture = ShopCells.Picture("Picture").Fill(new Insets(24, 44, 24, 44));
        var buy = ShopCells.BuyButton();
        buy.Label.SetText("Take a look");

        var background = Kit.Picture("OfferCell", ImageFit.Cover, Metrics.CellRadius, "iap_banner_background").With(
            Kit.Group("Left").Span(Anchor.BottomLeft, new Vector2(0.46f, 1)).With(
                picture, discount.Holder.Place(Anchor.BottomRight, 0, 90), timer.Place(Anchor.Bottom, y: 20)),
            Kit.Group("Right").Span(new Vector2(0.46f, 0), Anchor.TopRight, new Insets(Right: 10)).With(
                rewards.Holder.Across(Anchor.Bottom, 140, y: 180),
                buy.Across(Anchor.Bottom, Metrics.ButtonHeight, y: 40, margin: 36)),
            tag.Image.Place(Anchor.TopLeft, y: -28));
        var opener = background.Add(new OfferPopupOpener(shared.GameSystems));
        return background.Add(new OfferCellView(shared.Store, opener, rewards, discount, tag, timer, buy, picture, background));
    }

    public static SeasonalOfferCellView Seasonal(SharedAssets shared)
    {
        var (panel, rewards) = (Kit.Picture("Package", ImageFit.Cover, Metrics.CellRadius), OfferParts.Rewards(140));
        var (cell, buy) = PackageRow(shared, panel, rewards);
        var view = panel.Add(new SeasonalOfferCellView(cell, rewards, panel));
        buy.Clicked.Add(view.OnButtonClicked);
        return view;
    }

    public static SeasonalOfferQpCellView SeasonalQuickPurchase(SharedAssets shared)
    {
        var (banner, rewards) = (Kit.Panel("Package"), OfferParts.Rewards(140));
        var (cell, buy) = PackageRow(shared, banner, rewards);
        buy.Clicked.Add(cell.BuyButtonClicked);
        return banner.Add(new SeasonalOfferQpCellView(cell, banner, rewards));
    }

    private static (QuickPurchaseOfferCell Cell, PlateButton Buy) PackageRow(SharedAssets shared, Graphic plate, OfferRewards rewards)
    {
        var (icon, discount, buy) = (Kit.Picture("Icon"), OfferParts.Discount(140), ShopCells.BuyButton(height: 104));
        plate.Size(0, RowHeight).With(
            icon.Place(Anchor.Left, x: 16).Size(230),
            rewards.Holder.Size(310, 140).At(-20, 0),
            buy.Place(Anchor.Right, x: -28, y: -24).Size(230, 104),
            discount.Holder.Place(Anchor.TopRight, 10, 26));
        return (plate.Add(new QuickPurchaseOfferCell(shared.Store, discount, buy.Label, icon)), buy);
    }
}
