/*
 * Lays out the page of one set, with title row, header, bonus scene and a scrolling grid of cards,
 * and the two large views of a found and a missing card. Build puts the page together from Header,
 * BonusScene and, by way of a template, Cell, while UnlockedCard and LockedCard both end in
 * CardStage. The card faces come from AlbumPieces, which scales their text and stars with the
 * width. As in the other templates, widgets are created first, then given to the view that fills
 * them.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The page of a set, and the views of its single cards.</summary>
internal static class CardSetPageTemplate
{
    /// <summary>
    /// Three columns of this width take 1035 plus two gaps, and the card aspect of 1.4 makes each
    /// cell 483 high.
    /// </summary>
    private const float CardWidth = 345;
    private const float LargeCardWidth = 840;
    private const float TitleHeight = 104;
    private const float HeaderHeight = 250;
    /// <summary>
    /// The header's icon starts at 18 and is 300 wide, so it ends at 318 and leaves 34 before the
    /// text.
    /// </summary>
    private const float HeaderTextLeft = 352;

    public static CardSetView Build(SharedAssets shared)
    {
        // The right inset of 230 keeps a long title clear of the arrows, which take up 208.
        var title = Kit.Label(TextStyle.Title.Left).Named("Title").Fill(new Insets(Left: 132, Right: 230));
        // The chevron is turned round to point back. At 56 left of the centre of a group 208 wide,
        // the button spans the left 96, and the next button the right 96, with 16 between them.
        var previous = Kit.RoundButton("PreviousSetButton", "chevron", decides: false, 96, Palette.Dusk).At(-56, 0).Rotated(180);
        var next = Kit.RoundButton("NextSetButton", "chevron", decides: false, 96, Palette.Dusk).Place(Anchor.Right);
        var arrows = Kit.Group("Arrows").Place(Anchor.Right).Size(208, 96).With(previous, next);
        var setId = TextStyle.Caption.Dress(new Label()).On("SetId").Place(Anchor.TopLeft, 90, 20).Size(60, 40);
        // The title stands in the row above, yet goes to the header's component, which thus holds
        // it together with the header's own parts.
        var header = Header(shared, title);
        var bonusScene = BonusScene(shared);

        var grid = Kit.Group("Cards").FitHeight().Grid(
            CardWidth, CardWidth * AlbumPieces.CardAspect, Metrics.Gap, columns: 3,
            new Insets(Top: 16, Bottom: Metrics.Margin), Anchor.Top);
        // Its height of 0 is just a start: being flexible, the scroll takes what the column has
        // left under the rows above.
        var scroll = Kit.VerticalScroll("Scroll", grid).Size(Screen.Width, 0).Flexible();

        var page = Kit.Fader(nameof(CardSetView)).Fill().Column(20, align: Anchor.Top)
            .With(Kit.Group("TitleRow").Size(Metrics.ContentWidth, TitleHeight).With(title, arrows, setId), header, bonusScene, scroll)
            .Add(new CardSetView(shared.UI, header, bonusScene, Template.Of(Cell), scroll, arrows, setId));
        // The arrows are wired last because their handlers belong to the page, which has to exist
        // first.
        previous.Clicked.Add(page.OnPreviousSetClicked);
        next.Clicked.Add(page.OnNextSetClicked);
        return page;
    }

    public static UnlockedCardView UnlockedCard()
    {
        var newTag = AlbumPieces.NewTag();
        var face = AlbumPieces.Face(LargeCardWidth).With(newTag);
        var glow2 = AlbumPieces.Rays("Glow2", Palette.Gem.WithAlpha(0.6f), 1900);
        var glow3 = AlbumPieces.Rays("Glow3", Palette.Lantern, 2100);
        return CardStage(new UnlockedCardView(face, glow2, glow3, newTag), glow2, glow3, face);
    }

    public static LockedCardView LockedCard(SharedAssets shared)
    {
        var face = AlbumPieces.Face(LargeCardWidth, faceUp: false);
        var buy = Kit.Button("GetPacksButton", "Get Packs", width: 560).WithDecides(false).At(0, -810);
        var note = Kit.Label(TextStyle.Body.Sized(44), "You haven't found this card yet.").Size(Metrics.PopupWidth, 70).At(0, -670);
        return CardStage(new LockedCardView(shared.UI, face, buy), face, note, buy);
    }

    /// <summary>
    /// Gives both card views the same surroundings. The darkness doubles as the background button,
    /// and the close button is added after the content so that it lies on top.
    /// </summary>
    private static T CardStage<T>(T view, params ReadOnlySpan<ISceneMember?> content)
        where T : CardView
    {
        var darkness = AlbumPieces.Darkness();
        view.BackgroundButton = darkness.Add(new VyrnButton { Colors = StateColors.Untinted, Navigable = false, Decides = false });
        view.CloseButton = Kit.CloseButton(onPaper: false).At(460, 720);
        return AlbumPieces.Stage(view, darkness, [.. content, view.CloseButton]);
    }

    private static CardSetHeader Header(SharedAssets shared, LocalizedText title)
    {
        var icon = Kit.Picture("Icon", ImageFit.Cover, Metrics.CoverRadius).Place(Anchor.Left, x: 18).Size(300, HeaderHeight - 36);
        // Reaching from 262 to 334, the tick straddles the right edge of the icon, which lies at
        // 318.
        var completedTag = Kit.Tick(72).Place(Anchor.BottomLeft, 262, 10);
        var rewards = Kit.Group("Rewards").Place(Anchor.TopRight, y: -22).Size(440, 100).Row(gap: 12, align: Anchor.Right);
        var progress = AlbumPieces.Progress().Across(Anchor.Bottom, 48, y: 44);
        // The button covers the band from 30 to 118 above the foot, and the progress bar the one
        // from 44 to 92, so the two should not be visible together.
        var claim = Kit.Button("ClaimButton", "Claim", height: 88).Across(Anchor.Bottom, 88, y: 30);
        var inProgress = Kit.Group("InProgress").Fill(new Insets(Left: HeaderTextLeft, Right: 36))
            .With(Kit.Label(TextStyle.Overline.Left, "Set reward").Place(Anchor.TopLeft, y: -22).Size(250, 100), rewards, progress, claim);
        // Fills the same area as the group above, as its replacement once the set is complete.
        var completed = Kit.Label(TextStyle.Title.In(Palette.LanternLight)).Named("Completed")
            .Fill(new Insets(Left: HeaderTextLeft, Right: 36));

        return Kit.Panel("Header").Size(Metrics.ContentWidth, HeaderHeight).With(icon, completedTag, inProgress, completed)
            .Add(new CardSetHeader(
                shared.UI, title, icon, completedTag, Template.Of(RewardItem), rewards, progress, claim, inProgress, completed));
    }

    private static CardSetRewardItem RewardItem()
    {
        var picture = Kit.Picture("Picture").Place(Anchor.Left).Size(88);
        // The text begins 4 after the picture, which is 88 wide, and it does not wrap.
        var amount = TextStyle.Count.Left.Dress(new Label { Wrap = false }).On("Amount").Fill(new Insets(Left: 92));
        var group = Kit.Fader("Reward").Size(190, 100).With(picture, amount);
        return group.Add(new CardSetRewardItem(picture, amount, group));
    }

    private static CardSetBonusSceneCell BonusScene(SharedAssets shared)
    {
        var cover = Kit.Picture("Cover", ImageFit.Cover, Metrics.CellRadius).Fill();
        var play = Kit.Button("PlayButton", "Play", width: 260, height: 96).Place(Anchor.BottomLeft, 40, 40);
        var tooltip = WidgetTemplates.Tooltip(width: 420).Place(Anchor.BottomLeft, -24, 140);
        var caption = Kit.Label(TextStyle.Title.Sized(58).Left, "Bonus Scene").Place(Anchor.TopLeft, 40, -28).Size(440, 80);
        return Kit.Panel("BonusScene").Size(Metrics.ContentWidth, 270).With(cover, caption, play, tooltip)
            .Add(new CardSetBonusSceneCell(shared.BonusSceneCovers, shared.Story, play, play.Add(new ButtonShaker()), cover, tooltip));
    }

    /// <summary>
    /// Each cell carries both states, one over the other and both filling it, so that a card can
    /// change from missing to owned without a new cell.
    /// </summary>
    private static CardButtonCell Cell()
    {
        var (back, front, newTag) = (AlbumPieces.Face(CardWidth, faceUp: false), AlbumPieces.Face(CardWidth), AlbumPieces.NewTag());
        var backButton = Kit.TapArea("MissingCard").WithDecides(false).Fill().With(back);
        // The glow is 1.9 times as wide as the card and comes first, so it shows around the edges
        // from behind.
        var frontButton = Kit.TapArea("OwnedCard").WithDecides(false).Fill().With(Kit.Glow(Palette.LanternLight, CardWidth * 1.9f), front, newTag);
        var locked = backButton.Add(new LockedCardButton(backButton, back));
        // The clip lifts the glow's alpha from 0 to 1 at 0.3 and brings it back to 0 at 1, so the
        // glow ends invisible.
        var unlocked = frontButton.Add(new UnlockedCardButton(frontButton, front, newTag)
        {
            GlowAnimationClip = new Clip("Glow").Alpha(Curve.From(0).To(1, at: 0.3f).To(0, at: 1), "Glow"),
        });
        return Kit.Group("CardCell").With(locked, unlocked).Add(new CardButtonCell(locked, unlocked));
    }
}
