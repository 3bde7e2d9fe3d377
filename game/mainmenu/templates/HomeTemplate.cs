/*
 * Builds the Home page: a story carousel on top, and below it the shelves, for which
 * MainMenuController gets a template. Build makes one StoryCatalogue and gives it to the carousel
 * and the controller, so both work from the same instance. The templates nest, as a shelf gets
 * Cell as the template for its books. The builders lay out the nodes first, then add the component
 * that drives them, and connect clicks last, because the handlers are methods of that component.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>The page under all tabs: the carousel, and the shelves below it.</summary>
internal static class HomeTemplate
{
    private const float CardHeight = 784;
    private const float CardRadius = 48;
    private const float DotsHeight = 48;
    private const float ShelfTitleHeight = 80;
    private const float ProgressHeight = 40;

    private static readonly Vector2 BookSize = new(306, 408);

    /// <param name="offerButtons">Laid over the carousel, so that they scroll with it.</param>
    public static ScrollView Build(SharedAssets shared, SceneObject offerButtons)
    {
        var catalogue = new StoryCatalogue(shared.Profiles, shared.Narrative);
        var carousel = Carousel(shared, catalogue);
        carousel.With(offerButtons);
        var content = Kit.Group("Shelves").With(carousel);
        return Kit.VerticalScroll("Home", content).Fill(new Insets(Top: InterfaceRoot.TopHudHeight))
            .Having(new MainMenuController(catalogue, carousel, Template.Of(() => Shelf(shared)), content)
            {
                // The tab bar covers the lowest 196 units, so the last shelf needs that much room
                // and a gap to scroll clear of it.
                BottomPadding = TabBarTemplate.Height + Metrics.Gap,
            });
    }

    private static StoryCarousel Carousel(SharedAssets shared, StoryCatalogue catalogue)
    {
        // Two slides exist so that the outgoing and the arriving story can both be on the card
        // during a change.
        var (shown, incoming) = (Slide(shared), Slide(shared));
        var (button, price) = StoryPieces.ReadButton("ReadButton", "Start", width: 330);
        var dots = WidgetTemplates.Dots().Place(Anchor.Bottom);
        // The order of children matters: covers first, then the shading, then the summaries, so
        // that words lie over the darkened picture. The pool is centred at 190, 190 and measures
        // 1100 by 640, so it runs past the card's left and bottom edges, where the clip cuts it.
        var card = Kit.TapArea("Card").WithDecides(false).Across(Anchor.Top, CardHeight, y: -8, margin: Metrics.Margin).With(
            new RectClip { Radius = CardRadius }.On("Picture").Fill().With(
                Kit.Group("Covers").Fill().With(incoming.Cover.Group, shown.Cover.Group),
                StoryPieces.Dusk(height: 420),
                StoryPieces.Pool(1100, 640, darkest: 0.8f).Place(Anchor.BottomLeft).PivotAt(Anchor.Center).At(190, 190),
                shown.Summary,
                incoming.Summary),
            StoryPieces.Rim(CardRadius),
            Kit.Group("Action").Place(Anchor.BottomRight, -40, 48).Size(330, Metrics.ButtonHeight).With(button));

        // The card's 784, its offset of 8 and 48 for the dots make 840, so the dots at the bottom
        // stay below the card.
        var carousel = Kit.Group("Carousel").Across(Anchor.Top, CardHeight + 8 + DotsHeight).With(card, dots)
            .Add(new StoryCarousel(shared.Story, shared.UI, catalogue, shown, incoming, button, price, dots));
        card.Clicked.Add(carousel.OnCarouselClick);
        return carousel.Having(new NestedSwipeController
        {
            OnDragAlong = carousel.FollowDrag,
            OnDragEnd = carousel.HandleSwipeToSwitchStories,
        });
    }

    private static StoryCarousel.Slide Slide(SharedAssets shared)
    {
        var title = StoryPieces.Title(90, Anchor.BottomLeft).Size(0, 190);
        var episode = Kit.Label(TextStyle.Count.Sized(34).Left).Size(0, 46);
        var description = Kit.Label(TextStyle.Body.Sized(32).TopLeft.In(Palette.Mist) with { LineSpacing = 1.2f });
        // The right inset of 390 keeps the words off the action button, which takes 330 plus its
        // offset of 40 and leaves 20 between them.
        var summary = Kit.Group("Summary").Fill()
            .Column(gap: 6, new Insets(Left: 48, Right: 390, Bottom: 36), Anchor.BottomLeft).With(title, episode, description)
            .Add(new StorySummaryView(shared.Profiles, title, episode, description));
        // The crop is measured at full portrait width, and Cover scales it together with the
        // picture.
        return new StoryCarousel.Slide(StoryPieces.Cover(Metrics.ContentWidth, cropTop: 320), summary);
    }

    private static StoryShelfView Shelf(SharedAssets shared)
    {
        var rowHeight = BookSize.Y + ProgressHeight;
        var strip = Kit.Plate("Strip", Palette.Coral, Metrics.Round).Place(Anchor.Left).Size(12, 46);
        var title = Kit.Label(TextStyle.Heading.Left).Fill(new Insets(Left: 32));
        // The row grows with its books, which gives the horizontal scroll its length.
        var books = Kit.Group("Books").Row(Metrics.Gap, Insets.Symmetric(Metrics.Margin, 0), Anchor.TopLeft).FitWidth();

        // It stands after the last book, so that a short shelf does not look bare.
        var ornament = Kit.Picture("Ornament", address: "shelf_ornament").Size(714, BookSize.Y);
        // Kept out of the layout, so it adds nothing to the row's width. The row ends with a
        // margin after the last book; going back by that margin and forward by a gap starts the
        // ornament one gap after the book.
        books.With(
            Kit.Group("ShelfEnd").Place(Anchor.TopRight, Metrics.Gap - Metrics.Margin).IgnoreLayout().With(ornament.Place(Anchor.TopLeft)));

        return Kit.Group("Shelf").Across(Anchor.Top, ShelfTitleHeight + rowHeight)
            .With(
                Kit.Group("Heading").Across(Anchor.Top, ShelfTitleHeight - 12, margin: Metrics.Margin).With(strip, title),
                Kit.HorizontalScroll("Row", books).Across(Anchor.Bottom, rowHeight))
            .Add(new StoryShelfView(title, strip, books, Template.Of(() => Cell(shared))));
    }

    private static StoryCell Cell(SharedAssets shared)
    {
        var cover = Kit.Picture("Cover", ImageFit.Stretch, Metrics.CoverRadius).Across(Anchor.Top, BookSize.Y);
        var title = StoryPieces.Title(46, Anchor.Bottom).Across(Anchor.Bottom, 104, y: 18, margin: 12);
        var tag = StoryPieces.Badge("Tag").Place(Anchor.TopLeft, 14, -14).Scaled(0.92f);
        // The title reaches from 18 to 122 above the cover's foot, so the badge starts where it
        // ends. Change the two together.
        var genre = StoryPieces.Badge("Genre").Place(Anchor.Bottom, y: 122).Scaled(0.8f);
        // In the strip of 40 under the cover, the bar starts 14 from the foot and is 12 high,
        // which leaves 14 above it.
        var progress = Kit.Bar("Progress", height: 12).Across(Anchor.Bottom, 12, y: ProgressHeight - 26, margin: 8);
        var button = Kit.Tappable(cover.With(StoryPieces.Rim(Metrics.CoverRadius), title, tag, genre)).WithDecides(false);

        var cell = Kit.Group("StoryCell").Size(BookSize.X, BookSize.Y + ProgressHeight).With(cover, progress)
            .Add(new StoryCell(shared.UI, shared.StoryVisuals, shared.Narrative, shared.Profiles, tag, genre, cover, title, progress));
        button.Clicked.Add(cell.StoryCellClicked);
        return cell;
    }
}
