/*
 * Builds a story's page and registers it under two addresses that differ in how the page is left
 * and whether it lies over the HUD. Build makes the header, the signs and the episode list first,
 * hands them to StoryInfoView, and connects the footer buttons last. The header is passed on to
 * EpisodeList, which makes it a child of the scrolling panel, so the two move together. MainCell
 * and RegularCell are the grid's two row templates; both get their common parts from Cell and add
 * their own component to its root.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's page, as opened from Home and as shown when the story has been read to its end.</summary>
internal static class StoryInfoTemplate
{
    private const float FooterHeight = 200;
    private const float HeaderHeight = 330;
    private const float CellInset = 40;
    private const float RestartButtonHeight = 80;
    private const float GenreBadgeWidth = 296;
    private const float RowHeight = StoryInfoRecycleGridDataConstants.RegularStoryInfoCollapsedSize;

    private static readonly Color PanelColor = Color.Hex(0x27214C);

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(StoryInfoView.Address, () => Build(shared, leave: null));
        // Build finishes by placing the page under the HUD, so OverHud has to come after it. The
        // scene loader is looked up only when the player leaves.
        Catalogue.AddTemplate("StoryEndInfoView", () =>
            Build(shared, () => shared.GameSystems.Require<SceneLoader>().OpenMainMenuScene(TransitionAnimation.FadeInFadeOut)).OverHud());
    }

    private static StoryInfoView Build(SharedAssets shared, Action? leave)
    {
        // At full portrait width the scale is 1, so exactly 60 units of the cover lie above the
        // edge.
        var cover = StoryPieces.Cover(Screen.Portrait.X, cropTop: 60);
        // Shared by two owners: the header lays the signs out in its status row, and the view
        // receives the same objects.
        var signs = new StoryStatusSigns(
            Kit.Tag("COMING SOON"), Kit.Tag("THE END", Palette.Sea), Kit.Tag("FULLY RELEASED", Palette.Sea), Kit.Tag("EARLY ENDING"));
        var header = Header(shared, signs);
        // Flipped to point up, the way the collapsed list will grow. The list gets the arrow too,
        // although it sits on the button's face.
        var expandArrow = Kit.Glyph("chevron_down", 44).Scaled(1, -1);
        var expand = Kit.Button("ExpandButton", "Episodes", ButtonLook.Dark, width: 320, height: 104).WithDecides(false).Place(Anchor.Right, y: 8);
        var episodes = EpisodeList(shared, header, expand, expandArrow);

        var (note, noteText) = (Kit.Fader("Note", alpha: 0), Kit.Label(TextStyle.Strong.OnPaper));
        var bookIcon = Kit.Picture("Icon").Size(58);
        var (book, reset) = (Action("BookButton", "My Books", bookIcon), Action("ReplayButton", "Replay", Kit.Glyph("replay", 56)).WithDecides(false));
        var (endings, stats) =
            (Action("EndingsButton", "Endings", Kit.Glyph("flag", 56)).WithDecides(false), Action("StatsButton", "Stats", Kit.Glyph("heart", 56)).WithDecides(false));
        // Added to the book button itself, and before the view, which takes it as one of its
        // actions. The note starts with alpha 0 and is handed over together with its text.
        var myBooks = book.Add(new MyBooksButton(shared.Narrative, bookIcon, note, noteText));
        var back = Kit.RoundButton("CloseButton", "close", decides: false, color: Palette.Night.WithAlpha(0.75f))
            .Place(Anchor.TopRight, -Metrics.Margin, -InterfaceRoot.TopHudHeight);
        var debug = Kit.RoundButton("StoryDebugButton", "edit", decides: false).Place(Anchor.TopRight, -Metrics.Margin - 128, -InterfaceRoot.TopHudHeight);
        // The button is built and connected in every build, and only its active state depends on
        // the debug flag.
        debug.SceneObject.SetActive(Runtime.IsDebug);
        expand.Face.With(expandArrow);

        // Later children lie over earlier ones: the cover is behind the episodes, and the close
        // button comes near the end so that a tall list cannot cover it.
        var view = Kit.Fader(StoryInfoView.Address).Fill()
            .With(
                Kit.Backdrop(),
                cover.Group,
                episodes,
                Kit.Group("Footer").Across(Anchor.Bottom, FooterHeight, margin: Metrics.Margin)
                    .With(Kit.Group("Actions").Fill().Row(gap: 4, align: Anchor.Left).With(book, reset, endings, stats), expand),
                note.Place(Anchor.Bottom, y: FooterHeight + 196).Size(760, 104)
                    .With(Kit.Plate("Pill", Palette.Paper, Metrics.Round).Fill(), noteText.Fill(20)),
                back,
                debug)
            .Add(new StoryInfoView(
                shared.Story, shared.UI, shared.Profiles, shared.Narrative, shared.BonusSceneCovers,
                cover, header, signs, episodes, new(myBooks, reset, endings, stats))
            {
                OpenAnimation = Clips.OpenPage(),
                CloseAnimation = Clips.ClosePage(),
                CloseButton = back,
                Leave = leave,
            });
        // EpisodeList has already connected this button to the list's expansion. This second
        // handler puts away the header's tooltip, which would otherwise stay open while the header
        // moves.
        expand.Clicked.Add(() => header.TryHideTooltip());
        book.Clicked.Add(myBooks.AddBookButtonClicked);
        // These handlers are methods of the view, so they can be connected only after it exists.
        reset.Clicked.Add(view.ResetStoryClicked);
        endings.Clicked.Add(view.EndingsButtonClicked);
        stats.Clicked.Add(view.StatsButtonClicked);
        debug.Clicked.Add(view.DebugButtonClicked);
        return view.UnderHud();
    }

    /// <summary>
    /// Four of these at 164 with gaps of 4 take 668 of the footer's width, and the expand button
    /// takes 320 from the other end. A fifth action would need 168 more.
    /// </summary>
    private static VyrnButton Action(string name, string caption, Image icon) => Kit.TapArea(name).Size(164, 170).With(
        Kit.Disc("Disc", Palette.Twilight, 104).At(0, 20).With(icon),
        Kit.Label(TextStyle.Caption, caption).Across(Anchor.Bottom, 40, y: 6));

    private static StoryInfoHeaderView Header(SharedAssets shared, StoryStatusSigns signs)
    {
        var title = StoryPieces.Title(108, Anchor.BottomLeft).Place(Anchor.BottomLeft, y: 100).Size(920, 230);
        // Three badges of 296 with two gaps of 14 take 916 of the 920. A fourth would not fit.
        var genres = Kit.Group("Genres").Place(Anchor.BottomLeft, y: 32).Size(920, 48).Row(gap: 14, align: Anchor.Left);
        // Raised by 52 and 48 high, the row stands 4 above the header's top edge, clear of the
        // title, which fills the header from 100 to 330.
        var status = Kit.Group("Status").Place(Anchor.TopLeft, y: 52).Size(920, 48).Row(gap: 14, align: Anchor.Left)
            .With(signs.EarlyEndingPrompt, signs.ComingSoon, signs.BookEnd, signs.FullyReleased);
        var credits = Kit.RoundButton("CreditsButton", "info", decides: false, 80).Place(Anchor.BottomRight, y: 24);
        var tooltip = WidgetTemplates.Tooltip(width: 520);
        // Raised by its own height from the top of its parent, so the header stands wholly above
        // the list panel.
        var header = Kit.Group("Header").Across(Anchor.Top, HeaderHeight, y: HeaderHeight).With(title, genres, status, credits, tooltip)
            .Add(new StoryInfoHeaderView(
                shared.StoryVisuals, title, credits, tooltip, genres, Template.Of(() => StoryPieces.Badge("Genre", GenreBadgeWidth))));
        credits.Clicked.Add(header.InfoButtonClicked);
        return header;
    }

    // The header rides on the list, which grows upwards from the footer.
    private static EpisodeListView EpisodeList(SharedAssets shared, SceneObject header, VyrnButton expand, SceneObject expandArrow)
    {
        // The ornament hangs from 112 to 520 below the last row, so it comes into sight only when
        // the list is pulled past its end.
        var rows = Kit.Group("Rows").Across(Anchor.Top, 0)
            .With(Kit.Picture("Ornament", address: "shelf_ornament").Place(Anchor.Bottom, y: -520).Size(714, 408));
        var viewport = new Shape { Color = PanelColor, Radius = 48 }.On("Viewport").Fill().Having(new RectClip { Radius = 48 }).With(rows);
        // Stands on the panel's top edge and ends fully dark, to run into the solid night below.
        // The negative margin undoes the list's side margins, so the shade reaches the screen's
        // edges.
        var dusk = StoryPieces.Dusk(height: 560, darkest: 1).Across(Anchor.Top, 560, y: 560, margin: -Metrics.Margin);
        // Reaches 1 unit up under the dusk, so that no seam shows, and 200 down behind the footer.
        var night = Kit.Plate("Night", Palette.Night).Fill(new Insets(-Metrics.Margin, -1, -Metrics.Margin, -FooterHeight));
        // The header is a sibling of the viewport and not its child, because the viewport's clip
        // would cut it off.
        var scroll = Kit.Group("List").Across(Anchor.Bottom, EpisodeListView.CollapsedHeight).With(dusk, night, viewport, header)
            .Add(new ScrollView(viewport, rows));
        var grid = scroll.Add(new MultiTypeExpandableRecycleGrid(
            scroll,
            Template.Of<ExpandableRecycleGridCell>(() => MainCell(shared)),
            Template.Of<ExpandableRecycleGridCell>(() => RegularCell(shared)))
        {
            MinScrollDuration = 0.2f,
        });

        var list = Kit.Group("Episodes").Fill(new Insets(Left: Metrics.Margin, Right: Metrics.Margin, Bottom: FooterHeight)).With(scroll)
            .Add(new EpisodeListView(shared.Profiles, grid, expand, expandArrow));
        expand.Clicked.Add(list.ExpandViewClicked);
        return list;
    }

    private static MainEpisodeStoryInfoRecycleGridCell MainCell(SharedAssets shared)
    {
        var (button, price) = StoryPieces.ReadButton("ReadButton", "Start", width: 560);
        var description = Kit.Label(TextStyle.Body.Sized(44).TopLeft.In(Palette.Mist)).Across(Anchor.Top, 290, y: -124, margin: CellInset);
        // The description spans 124 to 414 from the top, so the button at 440 leaves 26 between
        // them.
        var (root, parts) = Cell(Kit.Glyph("play", 44, Palette.Coral), description, button.Place(Anchor.Top, y: -440), price);
        return root.Add(new MainEpisodeStoryInfoRecycleGridCell(shared.GameSystems, shared.Story, shared.UI, parts));
    }

    private static RegularEpisodeStoryInfoRecycleGridCell RegularCell(SharedAssets shared)
    {
        // Under the heading, where the description moves down to make room for it.
        var (button, price) =
            StoryPieces.ReadButton("RestartButton", "Restart", width: 400, ButtonLook.Secondary, height: RestartButtonHeight);
        var description = Kit.Label(TextStyle.Body.Sized(36).TopLeft).Across(Anchor.Top, 150, margin: CellInset);
        // Inactive until the cell shows it; it is passed to Cell for its place in the heading and
        // to the component for switching.
        var comingSoon = Kit.Tag("COMING SOON").Inactive();
        var (root, parts) = Cell(Kit.Tick(48), description, button.Place(Anchor.Top, y: -100), price, comingSoon);
        return root.Add(new RegularEpisodeStoryInfoRecycleGridCell(
            shared.Story, shared.UI, shared.Resources, shared.Narrative, parts, comingSoon.SceneObject));
    }

    /// <param name="sign">What the heading says of the episode beside its title, before the arrow.</param>
    private static (SceneObject Root, EpisodeCellParts Parts) Cell(
        Graphic mark, LocalizedText description, PlateButton button, PriceTag price, Graphic? sign = null)
    {
        // Takes the spare width, which pushes the sign and the arrow to the right end.
        var episode = Kit.Label(TextStyle.Heading.Sized(44).Left).Flexible();
        var arrow = Kit.Glyph("chevron_down", 44, Palette.Haze).Scaled(1, -1)
            .Rotated(EpisodeCell<StoryInfoRecycleGridData>.CollapsedArrowRotation);
        var divider = Kit.Divider().Across(Anchor.Bottom, 3, margin: CellInset);
        // Starts faded out and inactive, to match a row that is collapsed when built.
        var details = Kit.Fader("Details", alpha: 0).Fill().With(description, button).Inactive();
        // The root is clipped and only as tall as the heading, so the details stay hidden until
        // the row grows. The main cell passes no sign, and its heading then holds just the mark,
        // the title and the arrow.
        var root = new HitArea().On("Episode").Across(Anchor.Top, RowHeight).Having(new RectClip()).With(
            Kit.Group("Heading").Across(Anchor.Top, RowHeight, margin: CellInset).Row(gap: 18).With(mark, episode, sign, arrow),
            details,
            divider);
        return (root, new EpisodeCellParts(episode, description, button, price, arrow, mark, divider, details));
    }
}
