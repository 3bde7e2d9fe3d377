/*
 * Builds the shop page and the sections that fill its scroll view. Build creates the page at once
 * but hands the section factory templates, so currency and card pack sections are made only when a
 * template is spawned. The offers section is built by a separate call and has its own templates
 * for banners and the top pick. Sections hold a fixed set of hidden cells, shared between the grid
 * that lays them out and the component that manages them. The keys section also carries a footer
 * with the cooldown and the button for watching an ad.
 */
using Vestrel.Folivar.Ads;
using Vestrel.Folivar.Offers;

namespace Vestrel.Folivar.InApp;

internal static class ShopTemplate
{
    public const float BannerHeight = 470;

    private const float HeaderHeight = 140;
    private const int Columns = 3;
    /// <summary>
    /// The number of cells built for each section, and so the most packages it can show. With three
    /// columns, six cells make two full rows.
    /// </summary>
    private const int MaxCells = 6;
    private const float CooldownHeight = 200;

    public static InAppView Build(SharedAssets shared)
    {
        // The distance from the top of the page to the shop's header. The shelves start a further
        // HeaderHeight down, so both must move together or the header would cover the first
        // section.
        const float Top = InterfaceRoot.TopHudHeight - 20;

        var page = Kit.Page(nameof(InAppView), "Shop");
        var pattern = Kit.Picture("Pattern", ImageFit.Cover).Across(Anchor.Top, 900).Inactive();
        var sections = Kit.Group("Sections").Column(gap: 36, padding: new Insets(Metrics.Margin, 12, Metrics.Margin, 80)).FitHeight();
        var scroll = Kit.VerticalScroll("Shelves", sections).Fill(new Insets(Top: Top + HeaderHeight));
        var spinner = Kit.Spinner(140).Inactive();
        // Each lambda builds a new section when its template is used. The keys footer is created
        // inside its lambda too, so each keys section gets a cooldown controller of its own.
        var factory = new InAppSectionFactory(
            shared.Profiles,
            shared.GameSystems,
            Template.Of(() => CurrencySection(shared, "GemsSection")),
            Template.Of(() => CurrencySection(shared, "KeysSection", KeysCooldown(shared))),
            Template.Of(() => CardPackSection(shared)));

        // The currencies stay in view over the shop, so its own header hangs under them.
        page.Header.Across(Anchor.Top, HeaderHeight, y: -Top);
        page.Title.Fill(Insets.Symmetric(180, 16));
        page.Body.Fill();
        var hud = page.Root.GetOrAdd<HudElementsStateSwitcher>();
        // The view receives the very objects that the next line places on the page, so scroll,
        // pattern and spinner must be both passed here and added there.
        var view = new InAppView(
            shared.Store, shared.Profiles, shared.GameSystems, factory, scroll, sections, pattern, page.Header, spinner, hud);
        return page.Menu(view, pattern, scroll, spinner).UnderHud();
    }

    public static InAppOffersSectionView OffersSection(SharedAssets shared)
    {
        var carousel = WidgetTemplates.Carousel("Banners").Across(Anchor.Top, BannerHeight);
        var dots = WidgetTemplates.Dots().Place(Anchor.Bottom, y: -14);
        // The section is 44 taller than its banners, 470 + 44 = 514, which leaves a strip below
        // the carousel for the dots.
        return Kit.Group("OffersSection").Size(0, BannerHeight + 44).With(carousel, dots).Add(
            new InAppOffersSectionView(
                carousel, dots, Template.Of(() => OfferCellTemplates.Banner(shared)), Template.Of(() => TopPick(shared))));
    }

    private static InAppBannerView TopPick(SharedAssets shared)
    {
        var title = Kit.Label(TextStyle.Title.Sized(60).In(Palette.LanternLight)).Named("Title");
        var cell = ShopCells.Wide(shared, title).Named("TopPick").Size(Metrics.ContentWidth, BannerHeight);
        // The banner view joins the cell's own object, so the cell handles the purchase while the
        // banner view has the cell and its title to work with.
        return cell.Add(new InAppBannerView(cell, title));
    }

    private static InAppSection CurrencySection(SharedAssets shared, string name, SceneObject? footer = null)
    {
        var title = Kit.Label(TextStyle.Heading);
        var ribbon = Ribbon(title, Palette.Twilight);
        // All cells start hidden, so a section with four packages leaves no empty plates for the
        // other two. The same array goes to the grid and to InAppSection, which keeps their order
        // alike.
        InAppCellView[] cells =
            [.. Enumerable.Range(1, MaxCells).Select(number => ShopCells.Package(shared, $"Package{number}").Inactive())];
        // Only the keys section passes a footer; for the others it is null and nothing is added
        // under the grid.
        return Section(name, ribbon, cells).With(footer).Add(new InAppSection(title, ribbon, cells));
    }

    private static CardCollectionInAppSection CardPackSection(SharedAssets shared)
    {
        InAppCellViewWithResource[] cells =
            [.. Enumerable.Range(1, MaxCells).Select(number => ShopCells.Bundle(shared, $"Bundle{number}").Inactive())];
        return Section("CardPacksSection", Ribbon(Kit.Label(TextStyle.Heading, "Card Packs"), Palette.Sea), cells)
            .Add(new CardCollectionInAppSection(cells));
    }

    private static SceneObject Section(string name, Shape ribbon, IEnumerable<InAppCellView> cells) =>
        Kit.Group(name).Column().With(
            Kit.Group("Heading").Size(0, 124).With(Kit.Divider().Across(Anchor.Center, 4, y: 18), ribbon.At(0, 18)),
            Kit.Group("Cells").Having(CellGrid()).With([.. cells]));

    /// <summary>The rows stand further apart than the columns, for the tags that overhang the top of a cell.</summary>
    private static GridLayout CellGrid() =>
        new() { CellSize = ShopCells.Size, Gap = new Vector2(Metrics.Gap, 48), Columns = Columns, Alignment = Anchor.Top };

    private static Shape Ribbon(Label title, Color color) =>
        new Shape { Path = new ShapePath("M0 0H440L412 42L440 84H0L28 42Z", 440, 84), Color = color, IsHitTarget = false }
            .On("Ribbon").Size(440, 84).With(title.Fill(Insets.Symmetric(44, 6)));

    private static SceneObject KeysCooldown(SharedAssets shared)
    {
        var timer = Kit.Label(TextStyle.Heading.Left.In(Palette.LanternLight)).Named("Time");
        var adsLeft = Kit.Label(TextStyle.Caption.Left).Named("AdsLeft");
        var watch = AdTemplates.WatchButton("KeysVideoButton", "", width: 350);
        var panel = Kit.Fader("KeysCooldown").Across(Anchor.Top, CooldownHeight).With(
            Kit.Panel("Panel").Fill(new Insets(Top: Metrics.Gap)).Row(gap: 28, padding: Insets.Symmetric(32, 0)).With(
                Kit.Icon("icon_hourglass", 112),
                Kit.Group("Texts").Flexible().Column(align: Anchor.Left).With(
                    Kit.Label(TextStyle.Caption.Left.In(Palette.Paper), "Next key in"), timer, adsLeft),
                watch));

        // Never quite without height: a column would take that as leave to size it.
        var room = Kit.Group("CooldownRoom").Size(0, CooldownHeight + 1).With(panel);
        var controller = new KeysCooldownController(
            shared.GameSystems, shared.Profiles, shared.ResourceState, room, panel, watch, timer, adsLeft);
        // The click is connected here, after the controller exists, because the controller itself
        // needs the button in its constructor.
        watch.Clicked.Add(controller.WatchAdClicked);
        return room.Having(controller);
    }
}
