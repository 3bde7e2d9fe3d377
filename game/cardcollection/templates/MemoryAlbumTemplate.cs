/*
 * Builds the album's main screen: a strip of two tab buttons over a body that holds the permanent
 * and the seasonal tab, with the star store and a back button beside them. Both tabs get their
 * pity bar, list and pack button from GroupParts, and the seasonal one adds three banners for a
 * running, a coming or an unknown event. The parts go to the views twice over, as single widgets
 * to fill and as blocks that are also placed in the scene. Positions depend on the constants at
 * the top, some of which are used by several methods, so change them together.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The album tab of the main menu, with its two lists of sets.</summary>
internal static class MemoryAlbumTemplate
{
    private const float TabStripTop = 200;
    /// <summary>
    /// The strip begins at 200 and is 104 high, so it ends at 304 and leaves 24 before the body.
    /// </summary>
    private const float BodyTop = 328;
    private const float BodyBottom = 196;
    private const float BannerHeight = 380;
    private const float PityHeight = 168;
    private const float SetHeight = 356;
    private const float SetIconWidth = 440;
    private const float FooterHeight = 300;
    private const float FooterLift = 40;
    /// <summary>
    /// Also reserved at the right of the pack button in GroupParts, so a wider store button narrows
    /// the packs by as much.
    /// </summary>
    private const float StarStoreWidth = 280;

    public static MemoryAlbumView Build(SharedAssets shared)
    {
        // The tabs are built before the album, which takes them in its constructor; the tab
        // buttons can only follow after it, because they take the album.
        CardGroupTabView[] tabs = [PermanentTab(shared), SeasonalTab(shared)];
        var body = Kit.Group("Body").Fill(new Insets(Top: BodyTop, Bottom: BodyBottom)).With([.. tabs]);
        var back = Kit.RoundButton("BackButton", "back", decides: false).Place(Anchor.TopLeft, Metrics.Margin, -BodyTop).Inactive();
        // The store lies outside the body, so the body's bottom inset is added: 196 + 40 = 236
        // puts it level with the pack button, which is lifted by 40 inside the body.
        var starStore = StarStore(shared).Place(Anchor.BottomRight, -Metrics.Margin, BodyBottom + FooterLift).Inactive();
        var strip = Kit.TabStrip("GroupTabs").Across(Anchor.Top, 104, y: -TabStripTop, margin: Metrics.Margin);
        var tooltip = WidgetTemplates.Tooltip(width: 480).Place(Anchor.TopRight, -Metrics.Margin, -40);

        // The tooltip comes last so that it lies over everything else.
        var root = Kit.Group(nameof(MemoryAlbumView)).Fill().With(Kit.Backdrop(), body, starStore, back, strip, tooltip);
        var album = root.Add(new MemoryAlbumView(
            shared.UI, shared.GameSystems, shared.Profiles, shared.CardCollection, tabs, body,
            Template.Of(() => CardSetPageTemplate.Build(shared)), back, starStore, root.Add(new EventScheduler()))
        {
            MenuTabPresenter = root.Add(new CardGroupViewController()),
        });
        // Permanent first and seasonal second, the same order as in the tabs array.
        album.CardGroupTabButtons = [TabButton("Memories", isSeasonal: false), TabButton("Seasonal", isSeasonal: true)];
        strip.With([.. album.CardGroupTabButtons]);
        return album;

        CardGroupTabButton TabButton(string text, bool isSeasonal)
        {
            // Each button has its own controller around the one shared tooltip. The same
            // controller is set on the button and attached to its object.
            var whenLocked = new LockTabButtonTooltip(tooltip);
            return TabTemplates.LockableTab(text, (label, padlock) => new CardGroupTabButton(album, isSeasonal, label, padlock)
            {
                SelectedAnimationClip = TabTemplates.Selected(),
                UnselectedAnimationClip = TabTemplates.Unselected(),
                LockTabButtonController = whenLocked,
            }).Having(whenLocked);
        }
    }

    private static StandardCardGroupView PermanentTab(SharedAssets shared)
    {
        var (parts, blocks) = GroupParts(shared, isSeasonal: false);
        return Kit.Group("PermanentSets").Fill().With([.. blocks]).Add(new StandardCardGroupView(shared.UI, parts, blocks));
    }

    private static SeasonalCardGroupView SeasonalTab(SharedAssets shared)
    {
        var (parts, blocks) = GroupParts(shared, isSeasonal: true);
        var (running, known, unknown) = (RunningEvent(), NextEvent(), NoEvent());
        // The three event blocks take the same place at the top, so the view has to show one at a
        // time.
        return Kit.Group("SeasonalSets").Fill().With(running.Root, known.Root, unknown.Root).With([.. blocks])
            .Add(new SeasonalCardGroupView(shared.UI, parts, running, known, unknown, blocks));
    }

    private static (CardGroupTabView.Parts, GraphicGroup[]) GroupParts(SharedAssets shared, bool isSeasonal)
    {
        // Leaves room for the event banner, so the same parts sit lower in the seasonal tab; the
        // permanent tab has no banner and starts at 0.
        var top = isSeasonal ? BannerHeight + Metrics.Gap : 0;
        // Both edges hang from the bottom, so a top of -76 and a bottom of 28 span 76 - 28 = 48,
        // the height of the progress strip. The side insets clear the card at the left and the
        // info button at the right.
        var pity = AlbumPieces.Progress().Span(Anchor.BottomLeft, Anchor.BottomRight, new Insets(168, -76, 136, 28));
        var hint = Kit.Tag("IN YOUR NEXT PACK!").Named("PityHint").Place(Anchor.TopRight, -120, 16);
        var info = Kit.RoundButton("InfoButton", "info", decides: false, 80).Place(Anchor.Right, x: -28);
        var pityBlock = Block("Pity", PityHeight, top).With(
            Kit.Panel("Panel").Fill(),
            Kit.Icon(CardCollectionAssetFactory.PackCardBack(rarity: 3, isSeasonal), 150).At(-450, 0).Rotated(8),
            Kit.Label(TextStyle.Strong.Sized(38).Left, "Open packs for a sure 3-star card").Fill(new Insets(168, 28, 136, 84)),
            pity,
            hint,
            info);

        var padding = new Insets(Metrics.Margin, Metrics.Gap, Metrics.Margin, Metrics.Gap);
        var list = Kit.Group("Sets").Column(Metrics.Gap, padding: padding).FitHeight();
        var scroll = Kit.VerticalScroll("Scroll", list).Fill();
        // Starts right under the pity block and ends 300 + 40 + 12 = 352 above the foot, which is
        // 12 above the pack button.
        var listBlock = Kit.Fader("List").Fill(new Insets(Top: top + PityHeight, Bottom: FooterHeight + FooterLift + 12)).With(scroll);

        var pack = PackButton(shared);
        // Runs from 40 to 340 above the foot, a height of 300. The right inset is the margin, the
        // store's width and a gap, so the two buttons stand side by side.
        var packBlock = Kit.Fader("Packs").With(pack.Fill()).Span(Anchor.BottomLeft, Anchor.BottomRight,
            new Insets(Metrics.Margin, -FooterHeight - FooterLift, Metrics.Margin + StarStoreWidth + Metrics.Gap, FooterLift));

        // The parts are what the view fills; the blocks are the three faders that its caller
        // places and passes on as well.
        return (new(pity, hint, info, scroll, Template.Of(() => SetButton(shared)), pack), [pityBlock, listBlock, packBlock]);
    }

    /// <summary>
    /// Takes top as a distance downwards and negates it, since y grows upwards.
    /// </summary>
    private static GraphicGroup Block(string name, float height, float top = 0) =>
        Kit.Fader(name).Across(Anchor.Top, height, y: -top, margin: Metrics.Margin);

    private static AddressedImage Banner() => Kit.Picture("Banner", ImageFit.Cover, Metrics.CellRadius).Fill();

    private static SeasonalCardGroupView.EventBlock RunningEvent()
    {
        var banner = Banner();
        var title = AlbumPieces.EventTitle(540).Place(Anchor.TopLeft, 24, -36);
        var timer = AlbumPieces.Countdown().Place(Anchor.BottomLeft, 40, 36);
        return new(Block("RunningEvent", BannerHeight).With(banner, title, timer), title, banner, timer);
    }

    private static SeasonalCardGroupView.ComingBlock NextEvent()
    {
        var banner = Banner();
        var title = Kit.Label(TextStyle.Title.Sized(76).TopLeft).Place(Anchor.TopLeft, 40, -130).Size(500, 200);
        var set = Kit.Group("Set").Fill().With(banner, title);
        // The tag stays outside the set group, so hiding the group still leaves "COMING SOON" on
        // the block.
        return new(Block("NextEvent", BannerHeight).With(set, Kit.Tag("COMING SOON").Place(Anchor.TopLeft, 40, -56)), set, title, banner);
    }

    private static SeasonalCardGroupView.ComingBlock NoEvent()
    {
        var icon = Kit.Picture("Icon", ImageFit.Cover, Metrics.CoverRadius).Place(Anchor.Top, y: -56).Size(320, 200);
        var title = Kit.Label(TextStyle.Strong.Sized(36)).Across(Anchor.Bottom, 60);
        var set = Kit.Group("PreviousEvent").Place(Anchor.Right, x: -32).Size(380, 324)
            .With(Kit.Label(TextStyle.Overline, "Last season").Across(Anchor.Top, 44), icon, title);
        var block = Block("NoEvent", BannerHeight).With(
            Kit.Panel("Panel").Fill(),
            Kit.Label(TextStyle.Title.Left, "A new season is on its way").Place(Anchor.Left, x: 48).Size(540, 240),
            set);
        // Reuses the record of the coming event: here the set is the last season, and its icon
        // takes the place of the banner. The announcement is outside the set, so it can stand
        // alone when there is no earlier season to show.
        return new(block, set, title, icon);
    }

    private static CardSetButton SetButton(SharedAssets shared)
    {
        // 440 + 52 = 492, which is 34 past the icon's right edge at 458.
        const float textLeft = SetIconWidth + 52;
        var icon = Kit.Picture("Icon", ImageFit.Cover, Metrics.CoverRadius).Place(Anchor.Left, x: 18).Size(SetIconWidth, SetHeight - 36);
        var title = Kit.Label(TextStyle.Title.Sized(62).Left).Named("Title").Fill(new Insets(textLeft, 48, 40, 130));
        // From 48 to 96 above the foot, again 48 high; the title's bottom inset of 130 keeps it
        // above the bar.
        var progress = AlbumPieces.Progress().Span(Anchor.BottomLeft, Anchor.BottomRight, new Insets(textLeft, -96, 40, 48));
        var newTag = Kit.Tag("NEW").Place(Anchor.TopLeft, 34, -34);
        var completed = Kit.Tag("COMPLETED", Palette.Sea).Place(Anchor.BottomLeft, 34, 34);
        var dot = Kit.Badge().Place(Anchor.TopRight, -24, -24);
        var button = Kit.Tappable(Kit.Panel("CardSet")).WithDecides(false).Size(0, SetHeight).With(icon, title, progress, newTag, completed, dot);
        return button.Add(new CardSetButton(shared.UI, title, icon, newTag, completed, dot, progress, button));
    }

    private static CardSetPackageButton PackButton(SharedAssets shared)
    {
        // With a height of 320 in a block of 300 and raised by 10, the pack sticks out 20 at the
        // top and stays within the foot.
        var pack = Kit.Picture("Pack").Place(Anchor.Left, x: 30, y: 10).Size(290, 320);
        var text = Kit.Label(TextStyle.Heading.Sized(52).In(Palette.LanternLight)).Named("TapText").Fill(new Insets(320, 24, 24, 24));
        var buy = Kit.Button("GetPacksButton", "Get Packs", width: 390).WithDecides(false).Place(Anchor.BottomRight, -48, 56);
        // The prompt fills the same button as the pack and its text, and is handed to the view
        // separately, so that it can replace them when there is nothing to open.
        var prompt = Kit.Group("BuyPrompt").Fill().With(
            Kit.Icon("memory_album_no_packs", 260).Place(Anchor.Left, x: 40),
            Kit.Label(TextStyle.Body, "No packs to open").Place(Anchor.TopRight, -48, -40).Size(390, 70),
            buy);
        var button = Kit.Tappable(Kit.Plate("PackButton", Palette.Twilight, Metrics.CellRadius))
            .With(Kit.Glow(Palette.Lantern.WithAlpha(0.4f), 300).Place(Anchor.Left, x: 24), pack, text, prompt);
        return button.Add(new CardSetPackageButton(shared.GameSystems, shared.UI, button, text, pack, prompt, buy));
    }

    private static StarStoreButton StarStore(SharedAssets shared)
    {
        var dot = Kit.Badge().Place(Anchor.TopRight, -20, -20);
        // The height equals that of the pack block, so both footers share their top and bottom
        // edges.
        var button = Kit.Tappable(Kit.Panel(nameof(StarStoreButton))).WithDecides(false).Size(StarStoreWidth, FooterHeight).With(
            Kit.Icon(AlbumPieces.StarIcon, 150).At(-16, 40),
            Kit.Icon("icon_gem", 88).At(62, -6),
            Kit.Label(TextStyle.Count, "Star Store").Across(Anchor.Bottom, 60, y: 24, margin: 12),
            dot);
        return button.Add(new StarStoreButton(shared.UI, shared.Resources, shared.CardCollection, button, dot));
    }
}
