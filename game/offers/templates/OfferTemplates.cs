using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Offers;

internal static class OfferTemplates
{
    public static readonly Vector2 HudButtonSize = new(170, 184);

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(OfferController), () => Controller(shared));
        Catalogue.AddTemplate(nameof(OfferPopupView), () => OfferPopupTemplates.Conversion(shared));
        Catalogue.AddTemplate(nameof(SeasonalOfferPopupView), () => OfferPopupTemplates.Seasonal(shared));
        Catalogue.AddTemplate(nameof(CardCollectionOfferPopupView), () => OfferPopupTemplates.MissingCard(shared));
        Catalogue.AddTemplate(nameof(OfferQpView), () => OfferPopupTemplates.QuickPurchase(shared));
        Catalogue.AddTemplate(nameof(SeasonalOfferQpView), () => OfferPopupTemplates.SeasonalQuickPurchase(shared));
    }

    private static OfferController Controller(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(nameof(OfferController));
        return scheduler.Add(new OfferController(
            shared.GameSystems,
            shared.UI,
            shared.Offers,
            shared.Profiles,
            scheduler,
            new OfferRequirementDataProvider(shared.GameSystems, shared.PurchaseState, shared.PlayerState, shared.ZoltUser),
            Template.Of(() => HudButton(shared)),
            Template.Of(() => ShopTemplate.OffersSection(shared))));
    }

    private static OfferHudButton HudButton(SharedAssets shared)
    {
        var emblem = Kit.Picture("Emblem").Place(Anchor.Top).Size(HudButtonSize.X);
        var time = Kit.Label(TextStyle.Badge with { LetterSpacing = 0 }).Named("Time").Fill(Insets.Symmetric(8, 0));
        var plate = new Shape { Color = Palette.Paper, Radius = Metrics.Round, Outline = new Outline(Palette.Ink, 4), IsHitTarget = false }
            .On("Countdown").Across(Anchor.Bottom, 46, margin: 6).With(time);
        var press = Kit.TapArea(nameof(OfferHudButton)).WithDecides(false).Size(HudButtonSize.X, HudButtonSize.Y).With(emblem, plate);
        var button = press.Add(new OfferHudButton(
            press.Add(new OfferPopupOpener(shared.GameSystems)),
            press.Add(new Timer(time) { MaxTimeUnitsShownAtOnce = 2 }), emblem, press.Add(new GraphicGroup())));
        press.Clicked.Add(button.OnButtonClicked);
        return button;
    }
}
