/*
 * Builds the coin exchange popup and the popup that explains how coins are earned. Register puts a
 * builder for each into the catalogue under a name, and CurrencyView and ExchangeCoinsView pass
 * those names to ShowMenu. The builders only lay out parts and wire clicks; the amounts come
 * later, when ExchangeCoinsView.Init fills the labels.
 */
namespace Vestrel.Folivar.Currency;

internal static class CurrencyTemplates
{
    public const string ExchangeCoins = "ExchangeCoinsView";
    public const string EarnCoinsInfo = "EarnCoinsInfoView";

    private const float HeapSize = 220;

    public static void Register(SharedAssets shared)
    {
        // Registered as a function, so the popup is built when the catalogue asks for it and not
        // here.
        Catalogue.AddTemplate(ExchangeCoins, () => BuildExchange(shared));
        Catalogue.AddTemplate(EarnCoinsInfo, BuildEarnCoinsInfo);
    }

    private static ExchangeCoinsView BuildExchange(SharedAssets shared)
    {
        var frame = Kit.Popup(ExchangeCoins, "Coins for gems", emblem: "icon_coin");
        // The three labels are made before the layout because the view needs the same instances
        // that the popup shows: the view writes their text, and the layout places them.
        var coins = Kit.Label(TextStyle.Heading.Sized(68).OnPaper).Named("Coins");
        var gems = Kit.Label(TextStyle.Heading.Sized(68).OnPaper).Named("Gems");
        var rate = Kit.Label(TextStyle.Count).Named("Rate");
        // Starts inactive; ExchangeButtonClicked switches it on just while it starts the flight.
        var flyingGem = Kit.Icon("icon_gem", 120).At(0, 40).Inactive();
        var info = Kit.RoundButton("InfoButton", "info", decides: false, 76, Palette.Mist, Palette.Ink).Place(Anchor.TopLeft, 28, -28).IgnoreLayout();
        // It opens another popup over this one: keys begin on the way out, so that no reader's Enter lays one over the other.
        info.FirstFocus = FirstFocus.Never;
        var exchange = Kit.Button("ExchangeButton", "Exchange", ButtonLook.Positive);
        var hud = frame.Root.GetOrAdd<HudElementsStateSwitcher>();

        // The view has no coin state yet, so its Init must run before the exchange button can be
        // used. CurrencyView does that as soon as the menu is created.
        var view = frame.Menu(
            new ExchangeCoinsView(shared.UI, coins, gems, rate, exchange, flyingGem, hud),
            info,
            Kit.Group("Trade").Size(0, 400).With(
                Heap("You have", "iap_offer_coin_icon", coins).Place(Anchor.Left),
                Heap("You get", "iap_offer_gem_icon", gems).Place(Anchor.Right).With(flyingGem),
                Kit.Disc("Arrow", Palette.Sea, 84).With(Kit.Glyph("chevron", 48, Color.White))),
            Kit.Plate("RateTag", Palette.Dusk, Metrics.Round).Size(420, 80).Row(gap: 12, align: Anchor.Center).With(
                Kit.Icon("icon_coin", 56),
                rate,
                Kit.Label(TextStyle.Count.In(Palette.Haze), "=").Size(56, 0),
                Kit.Icon("icon_gem", 56),
                Kit.Label(TextStyle.Count, "1")),
            exchange).UnderHud();

        // Wired last, since the handlers belong to the view that the layout above has just
        // returned.
        exchange.Clicked.Add(view.ExchangeButtonClicked);
        info.Clicked.Add(view.InfoButtonClicked);
        return view;
    }

    /// <summary>
    /// A plain MenuView is enough here: the text is fixed and the one button only closes the popup.
    /// </summary>
    private static MenuView BuildEarnCoinsInfo()
    {
        var frame = Kit.Popup(EarnCoinsInfo, "Earning coins", emblem: "icon_coin");
        var done = Kit.Button("OkButton", "Got it").WithDecides(false);
        var text = Kit.Message("Finish episodes, complete your daily quests and come back every day for a gift.");
        var view = frame.Menu(new MenuView(), text, done);
        done.Clicked.Add(view.Exit);
        return view;
    }

    /// <summary>
    /// The amount label is passed in and not made here, so the caller keeps hold of it for the view
    /// to update.
    /// </summary>
    private static Shape Heap(string caption, string picture, Label amount) =>
        Kit.Plate("Heap", Palette.Mist, Metrics.CellRadius).Size(372, 400).With(
            Kit.Label(TextStyle.Overline.OnPaper, caption).Across(Anchor.Top, 40, y: -24, margin: 16),
            Kit.Icon(picture, HeapSize).At(0, 20),
            amount.Across(Anchor.Bottom, 90, y: 12, margin: 16));
}
