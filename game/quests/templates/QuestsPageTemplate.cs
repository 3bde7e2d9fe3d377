/*
 * Builds the quests page from code: the challenge panel, the daily quests and the achievements,
 * stacked in one vertical scroll with a tooltip bubble beside it. Build makes the pieces first and
 * the views last, because each view receives its pieces through its constructor. Markers and quest
 * cells are passed on as templates, which the views instantiate once they know how many they need.
 * Many sizes depend on one another, so a change to one often calls for a change to its neighbours.
 */
using Vestrel.Folivar.Achievements;

namespace Vestrel.Folivar.Quests;

internal static class QuestsPageTemplate
{
    private const float HeadingHeight = 84;

    public static DailyQuestsChallengeView Build(SharedAssets shared)
    {
        var content = Kit.Group("Content").Column(gap: 36, padding: new Insets(Metrics.Margin, 12, Metrics.Margin, 72)).FitHeight();
        var scroll = Kit.VerticalScroll("Scroll", content).Fill();
        var bubble = WidgetTemplates.Tooltip();
        // Made here and not in Challenge, because the page's view needs it too, as the place where
        // collected challenge points fly to.
        var star = Kit.Icon("star_icon_big", 112).Place(Anchor.TopLeft, 28, -24);
        var challenge = Challenge(shared, star);
        var dailyTimer = Countdown().Place(Anchor.Right);
        var cells = Kit.Group("Quests").Column(Metrics.Gap);
        var daily = Kit.Group("DailyQuests").Column(gap: 12).With(Heading("Daily quests").With(dailyTimer), cells);
        var achievements = AchievementCellTemplates.List(shared, scroll);

        content.With(challenge, daily, Kit.Group("Achievements").Column().With(Heading("Achievements"), achievements));
        // The bubble follows the scroll, so it is drawn over the page and does not move with the
        // content.
        var root = Kit.Group(nameof(DailyQuestsChallengeView)).Fill().With(scroll, bubble);
        var tooltip = root.Add(new ScrollingTooltip(bubble, scroll));
        return root.Add(new DailyQuestsChallengeView(
            shared.GameSystems,
                new(scroll, tooltip, challenge, star, daily, dailyTimer, cells, Template.Of(() => QuestCell(shared)), achievements)));
    }

    /// <summary>
    /// The text stops 340 short of the right edge, which leaves room for the countdown of 240 that
    /// the daily heading carries there.
    /// </summary>
    private static SceneObject Heading(string text) =>
        Kit.Group("Heading").Size(0, HeadingHeight).With(Kit.Label(TextStyle.Heading.Left, text).Fill(new Insets(Right: 340)));

    private static Timer Countdown()
    {
        // The clock starts at 18 and is 38 wide, so it ends at 56. The text begins at 60, just
        // clear of it.
        var text = Kit.Label(TextStyle.Count.Sized(32)).Fill(new Insets(Left: 60, Right: 16));
        return Kit.Plate("Countdown", Palette.Night.WithAlpha(0.6f), Metrics.Round).Size(240, 64)
            .With(Kit.Glyph("clock", 38, Palette.Lantern).Place(Anchor.Left, x: 18), text)
            .Add(new Timer(text) { MaxTimeUnitsShownAtOnce = 2 });
    }

    private static ChallengeView Challenge(SharedAssets shared, Image star)
    {
        var timer = Countdown().Place(Anchor.TopRight, -32, -48);
        var bar = WidgetTemplates.ProgressBar("ChallengeBar", height: 36, track: Palette.Night);
        // Covers the same track as the bar, so a marker anchored at 0.5 stands exactly at the
        // bar's middle.
        var markers = Kit.Group("Milestones").Fill();
        var points = Kit.Label(TextStyle.Count.Left.In(Palette.Lantern)).Named("Points").Place(Anchor.TopLeft, 156, -88).Size(300, 48);
        var panel = Kit.Panel("Challenge", radius: 48).Size(0, 480);
        (panel.Color, panel.Gradient) = (Color.White, Gradient.Vertical(Color.Hex(0x54408F), Palette.Dusk));

        // The track runs from 86 to 122 above the panel's lower edge, which gives the 36 that the
        // bar was made with. Change both together.
        return panel.With(
                Kit.Glow(Palette.Lantern.WithAlpha(0.4f), 170).Place(Anchor.TopLeft, 0, 4),
                star,
                Kit.Label(TextStyle.Title.Left.Sized(56), "Weekly challenge").Place(Anchor.TopLeft, 156, -24).Size(620, 70),
                points,
                timer,
                Kit.Group("Track").Span(Anchor.BottomLeft, Anchor.BottomRight, new Insets(Left: 44, Top: -122, Right: 104, Bottom: 86))
                    .With(bar.Fill(), markers))
            .Add(new ChallengeView(bar, markers, Template.Of(() => Marker(shared)), timer, points));
    }

    private static MilestoneView Marker(SharedAssets shared)
    {
        var rewards = Kit.Plate("Rewards", Palette.Night.WithAlpha(0.6f), Metrics.CoverRadius).Place(Anchor.Top).Size(0, 164)
            .Row(gap: 8, padding: Insets.Symmetric(26, 0)).FitWidth()
            .Add(new RewardStrip(Template.Of(() => RewardPieces.Reward(96))));
        var tick = Kit.Tick(96).At(0, 30);
        var threshold = Kit.Label(TextStyle.Caption.Sized(32)).Size(140, 44).At(0, -148);
        // The tap area is centred 98 above the bar so that it also covers the rewards. The pin is
        // moved down by the same 98, which puts it back on the bar.
        var button = Kit.TapArea("Milestone").WithDecides(false).Size(160, 232).At(0, 98).With(
            Kit.Disc("Pin", Palette.Paper, 52).At(0, -98).With(Kit.Glyph("star", 34, Palette.LanternLip)), rewards, tick, threshold);
        var marker = button.Add(new MilestoneView(shared.UI, tick, rewards, threshold));
        button.Clicked.Add(marker.OnClick);
        return marker;
    }

    private static DailyQuestView QuestCell(SharedAssets shared)
    {
        var background = Kit.Picture("Background", ImageFit.Stretch).Fill();
        var text = Kit.Label(TextStyle.Strong.Left).Named("Description").Fill(new Insets(40, 16, 560, 16));
        // Measured from the right edge, the button takes 32 to 272, the rewards 296 to 546, and
        // the text ends at 560. A wider button or strip must push the others along.
        var rewards = Kit.Group("Rewards").Place(Anchor.Right, x: -296).Size(250, 150).Row(gap: 28)
            .Add(new RewardStrip(Template.Of(() => RewardPieces.Reward(84))));
        var button = Kit.Button("CollectButton", "Collect", width: 240, height: 100).Place(Anchor.Right, -32, 4);
        // Centred on the button's place: 104 plus half of 96 is 152, as is 32 plus half of 240.
        // The two take turns there.
        var tick = Kit.Tick(96).Place(Anchor.Right, x: -104);
        // DailyQuestView picks a gray look itself while the quest is unfinished.
        button.GreysWhenDisabled = false;

        var cell = Kit.Group("Quest").Size(0, 190).With(background, text, rewards, button, tick);
        return cell.Add(new DailyQuestView(
            shared.Resources, shared.UI, new(background, text, rewards, button, tick, cell.Add(new TouchHold()))));
    }
}
