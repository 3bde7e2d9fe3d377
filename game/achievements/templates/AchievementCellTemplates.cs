/*
 * Builds the scene objects for the achievement list, its two kinds of row and the notification
 * banner. Each builder lays out its parts first and then hands them to the component that fills
 * them in, so nothing is looked up later except the banner, which its animation finds by name.
 * List wraps the row builders as templates, from which AchievementList makes cells as it needs
 * them.
 */
namespace Vestrel.Folivar.Achievements;

internal static class AchievementCellTemplates
{
    /// <summary>
    /// The left edge of the text in both kinds of row. In an uncollected row the icon starts at 24
    /// and is 164 wide, so it ends at 188 and leaves 24 before the text.
    /// </summary>
    private const float TextLeft = 212;

    /// <summary>
    /// Half a gap on each row, so that two neighbouring plates stand one full gap apart.
    /// </summary>
    private static readonly Insets RowGap = Insets.Symmetric(0, Metrics.Gap / 2);

    public static AchievementList List(SharedAssets shared, ScrollView scroll) =>
        new AchievementList(scroll, Template.Of(() => Uncollected(shared)), Template.Of(Collected)).On("AchievementList");

    public static AchievementNotificationView Notification()
    {
        var icon = Kit.Picture("Icon").Place(Anchor.Left, x: 22).Size(140);
        var title = Kit.Label(TextStyle.Title.Sized(54).OnPaper.Left).Fill(new Insets(184, 70, 240, 20));
        var progress = Kit.Label(TextStyle.Count.OnPaper).Place(Anchor.Right, x: -140).Size(100, 60);
        var reward = Kit.Picture("Reward").Place(Anchor.Right, x: -36).Size(96);
        var card = Kit.Card("Banner").Place(Anchor.Top, y: -200).Size(1000, 180).With(
            icon, Kit.Label(TextStyle.Overline.OnPaper.Left, "Achievement").Fill(new Insets(184, 28, 240, 110)), title, progress, reward);
        // Taps on the banner are not caught by the card.
        card.IsHitTarget = false;

        // The opening clip finds the card by the name "Banner", so that string and the card's name
        // must change together. The layer is kept across scenes, so a scene change does not cut an
        // announcement short.
        return Kit.Layer(nameof(AchievementNotificationView), SortingOrders.Toasts).With(card).KeptAcrossScenes()
            .Add(new AchievementNotificationView(title, progress, icon, reward)
            {
                OpenAnimation = Clips.FadeIn().NudgeY(Curve.From(260).To(0, at: 0.35f, Ease.OutBack), "Banner"),
                CloseAnimation = Clips.FadeOut(),
            });
    }

    private static UncollectedAchievementCell Uncollected(SharedAssets shared)
    {
        var icon = Kit.Picture("Icon").Place(Anchor.TopLeft, 24, -24).Size(164);
        var description = Kit.Label(TextStyle.Strong.Left with { LineSpacing = 1.1f }).Named("Description")
            .Fill(new Insets(TextLeft, 18, 190, 176));
        var players = Kit.Label(TextStyle.Caption.Left).Fill(new Insets(TextLeft, 118, 190, 134));
        var previews = Kit.Group("Previews").Place(Anchor.BottomLeft, 16, 28).Size(180, 48).Row(gap: 4);
        var reward = RewardPieces.Reward(108).Place(Anchor.Right, x: -44);
        // Placed outside the bar: an x of 130 with a width of 120 starts the label 10 past the
        // bar's right end.
        var count = Kit.Label(TextStyle.Count.Right).Place(Anchor.Right, x: 130).Size(120, 48);
        var bar = Kit.Bar("Progress", track: Palette.Night).Place(Anchor.BottomLeft, TextLeft, 48).Size(520, 28).With(count);
        // Positioned by its middle, so half of the 320 width is added to bring its left edge to
        // TextLeft.
        var claim = Kit.Button("ClaimButton", "Claim", ButtonLook.Positive, width: 320, height: 80)
            .Place(Anchor.BottomLeft).PivotAt(Anchor.Center).At(TextLeft + 160, 70);
        claim.GreysWhenDisabled = false;

        // A template and not a picture, so that the cell can make as many previews as it needs.
        var preview = Template.Of(() => Kit.Picture("Preview").Size(48));
        // AchievementList measures the height of 320 from a built cell to place its rows. The gap
        // lies inside that height, because the plate is inset by RowGap.
        return Kit.Group("Achievement").Size(0, 320)
            .With(Kit.Panel("Plate").Fill(RowGap).With(icon, description, players, previews, reward, bar, claim))
            .Add(new UncollectedAchievementCell(
                shared.UI, new(icon, description, players, previews, preview, reward, bar, count, claim, claim.Add(new ButtonShaker()))));
    }

    /// <summary>
    /// Also measured by the list; its height of 176 may differ from that of the other kind of row.
    /// </summary>
    private static CollectedAchievementCell Collected()
    {
        var icon = Kit.Picture("Icon").Place(Anchor.Left, x: 46).Size(120);
        var title = Kit.Label(TextStyle.Title.Sized(52).OnPaper.Left).Fill(new Insets(TextLeft, 8, 190, 8));
        return Kit.Group("CollectedAchievement").Size(0, 176)
            .With(Kit.Plate("Plate", Palette.Paper, Metrics.CellRadius).Fill(RowGap)
                .With(icon, title, Kit.Tick(76).Place(Anchor.Right, x: -60)))
            .Add(new CollectedAchievementCell(title, icon));
    }
}
