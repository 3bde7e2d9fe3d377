using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

internal static class OfferPopupTemplates
{
    private const int MaxRarity = 3;

    public static OfferPopupView Conversion(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(OfferPopupView));
        var (title, tag, discount, timer) = (OfferParts.Title(width: 740), OfferParts.Tag(), OfferParts.Discount(210), OfferParts.Timer());
        var (picture, rewards, buy, spinner) = (ShopCells.Picture("Picture"), OfferParts.Rewards(240), BuyButton(), Spinner());
        frame.Title.Inactive();

        var view = frame.Menu(
            new OfferPopupView(shared.Store, spinner, picture, title, tag, discount, timer, rewards, buy.Label),
            title.Holder(),
            Stage(height: 580).With(
                picture.Fill(28),
                tag.Image.Place(Anchor.TopLeft, y: -32),
                discount.Holder.Place(Anchor.TopRight, -20, -20),
                timer.Place(Anchor.Bottom, y: -24),
                spinner),
            Kit.Group("Room").Size(0, 1),
            rewards.Holder,
            buy);
        buy.Clicked.Add(view.OnButtonClicked);
        return view;
    }

    public static SeasonalOfferPopupView Seasonal(SharedAssets shared)
    {
        var (frame, glow) = Themed(nameof(SeasonalOfferPopupView));
        var (cells, timer, spinner) = (Cells(), OfferParts.Timer(), Spinner());
        AddressedImage[] lines = [Kit.Picture("Line").Size(0, 40), Kit.Picture("Line").Size(0, 40)];
        var cell = Template.Of(() => OfferCellTemplates.Seasonal(shared));

        return frame.Menu(
            new SeasonalOfferPopupView(shared.Store, spinner, cell, cells, timer, frame.Title, glow, lines),
            timer, lines[0], cells, lines[1], spinner);
    }

    public static CardCollectionOfferPopupView MissingCard(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(CardCollectionOfferPopupView), emblem: "icon_card");
        var (discount, buy, spinner) = (Kit.Label(TextStyle.Badge), BuyButton(), Spinner());
        var tag = Kit.Tag(discount).Place(Anchor.BottomRight, -24, 38);
        var card = new OfferedCardParts(
            Kit.Picture("CardPicture").Size(380, 540).At(0, 44),
            Kit.Label(TextStyle.Title.OnPaper.Sized(36)).Named("Name").Across(Anchor.Bottom, 76, y: 24, margin: 30),
            [.. Enumerable.Range(0, MaxRarity).Select(_ => Kit.Icon("star_icon_big", 84).SceneObject)],
            Kit.Glow(Palette.Gem, 680).Inactive(),
            Kit.Glow(Palette.Lantern, 680).Inactive());

        var view = frame.Menu(
            new CardCollectionOfferPopupView(
                shared.Store, shared.GameSystems, shared.CardCollection, spinner, card, frame.Title, buy.Label, tag, discount),
            Kit.Message("One more card, and your set is complete."),
            Stage(height: 690).With(
                card.Rarity2Glow,
                card.Rarity3Glow,
                card.Image.With(card.Name),
                Kit.Group("Stars").Across(Anchor.Bottom, 84, y: 20).Row(gap: 8, align: Anchor.Center).With([.. card.Stars]),
                tag,
                spinner),
            buy);
        buy.Clicked.Add(view.OnButtonClicked);
        return view;
    }

    public static OfferQpView QuickPurchase(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(OfferQpView), emblem: "icon_chest", width: Metrics.ContentWidth);
        var cell = OfferCellTemplates.Cell(shared).Size(0, 420);
        return frame.Menu(new OfferQpView(cell, frame.Title), Kit.Message("A little short? This will see you through."), cell).UnderHud();
    }

    public static SeasonalOfferQpView SeasonalQuickPurchase(SharedAssets shared)
    {
        var (frame, background) = Themed(nameof(SeasonalOfferQpView), emblem: "icon_chest");
        var (cells, timer) = (Cells(), OfferParts.Timer());
        var (header, bonus) = (Kit.Message("A little short?"), Kit.Label(TextStyle.Strong));
        var cell = Template.Of(() => OfferCellTemplates.SeasonalQuickPurchase(shared));

        return frame.Menu(
            new SeasonalOfferQpView(background, cell, cells, timer, frame.Title, bonus, header, frame.Emblem!),
            timer, header, cells, bonus).UnderHud();
    }

    /// <summary>A popup of night in place of paper, with a picture behind all that it holds.</summary>
    private static (PopupFrame Frame, AddressedImage Background) Themed(string name, string? emblem = null)
    {
        var frame = Kit.Popup(name, emblem: emblem);
        var card = frame.Card.Require<Shape>();
        var background = Kit.Picture("Theme", ImageFit.Cover, Metrics.PopupRadius).Fill().IgnoreLayout();
        (card.Color, card.Shadow, background.Focus) = (Palette.Dusk, card.Shadow with { Color = Palette.Night }, Anchor.Top);
        frame.Card.With(background);
        background.SceneObject.SiblingIndex = 0;
        return (frame, background);
    }

    private static AddressedImage Stage(float height) =>
        Kit.Picture("Stage", ImageFit.Cover, Metrics.CellRadius, "offer_stage").Size(Metrics.PopupWidth - (2 * Metrics.Margin), height);

    private static SceneObject Cells() => Kit.Group("Packages").Column(gap: 32);

    private static Shape Spinner() => Kit.Spinner(120).IgnoreLayout().Inactive();

    private static PlateButton BuyButton()
    {
        var buy = ShopCells.BuyButton();
        Kit.Shining(buy.Face);
        return buy;
    }
}
