/*
 * Builds the widget tree of the daily gifts popup and hands its pieces to LoginRewardsView through
 * Parts. Build makes the frame, the milestone track and the scrolling grid once; milestone cells,
 * rows and day cells go in as templates, which the view instantiates as its data requires.
 * Milestone and Day each build one such cell together with the component that drives it. The view
 * works out its days per row from the grid's width and a day cell's width, so a change to either
 * size here changes the calendar's shape.
 */
namespace Vestrel.Folivar.LoginRewards;

internal static class LoginRewardsViewTemplate
{
    /// <summary>
    /// One gap wider than the space between the margins, because the plates are drawn half a gap
    /// inside their cells: the outermost plates then end at the margins.
    /// </summary>
    private const float GridWidth = Metrics.ContentWidth - (2 * Metrics.Margin) + Metrics.Gap;
    private const float CellWidth = 330;
    private const float CellHeight = 316;
    private const float CellInset = Metrics.Gap / 2;
    /// <summary>
    /// Has to cover the largest number of gifts in a day, since DailyRewardCell picks the layout
    /// whose count matches exactly and hides them all when none does.
    /// </summary>
    private const int MostRewardsADay = 3;
    private const float RewardsMargin = 14;
    private const float RewardGap = 12;

    public static LoginRewardsView Build(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(LoginRewardsView), "Daily gifts", emblem: "icon_gift", width: Metrics.ContentWidth);
        var counter = Kit.Label(TextStyle.Heading.Sized(60).OnPaper).Named("DayCounter").Fill(8);
        var bar = Kit.Bar("MilestoneBar", track: Palette.Night).Fill();
        var milestones = Kit.Group("Milestones").Fill().Row();
        var scroll = Kit.VerticalScroll("Days", Kit.Group("Rows").Column().FitHeight()).Size(GridWidth, 3 * CellHeight);
        var bubble = WidgetTemplates.Tooltip();
        var parts = new LoginRewardsView.Parts(
            counter,
            bar,
            milestones,
            Template.Of(() => Milestone(boxSize: 104)),
            Template.Of(() => Milestone(boxSize: 140)),
            scroll,
            Template.Of(() => new RowLayout().On("Row").Size(0, CellHeight)),
            Template.Of(Day),
            frame.Root.Add(new ScrollingTooltip(bubble, scroll)),
            frame.Root.Add(new TouchHold()));

        frame.Card.At(0, -70);
        return frame.Menu(
            new LoginRewardsView(shared.GameSystems, shared.UI, parts),
            Kit.Panel("MilestoneTrack").Size(0, 270).With(
                Kit.Disc("Counter", Palette.Lantern, 120).Place(Anchor.Left, 32, 22).With(counter),
                Kit.Label(TextStyle.Overline, "Days").Place(Anchor.BottomLeft, 22, 42).Size(140, 44),
                Kit.Group("Track").Span(Anchor.BottomLeft, Anchor.BottomRight, new Insets(Left: 184, Top: -104, Right: 90, Bottom: 76))
                    .With(bar, milestones)),
            Kit.Group("Grid").Size(0, 3 * CellHeight).With(scroll),
            bubble).UnderHud();
    }

    private static MilestoneRewardCell Milestone(float boxSize)
    {
        // Starts at scale 0, like the Prize curve of the clip below, which grows it to 1 once the
        // box is open.
        var reward = RewardPieces.Reward(96).Named("Prize").At(0, 30).Scaled(0);
        // Half the size goes into the height so that small and large boxes stand on the same line,
        // 22 up: a box of 104 is centred at 74, one of 140 at 92.
        var box = Kit.TapArea("MilestoneBox").WithDecides(false).Size(boxSize).At(0, 22 + (boxSize / 2))
            .With(Kit.Icon("icon_gift", boxSize).Named("Closed"), Kit.Icon("icon_gift_open", boxSize).Named("Open").Inactive(), reward);
        var day = Kit.Label(TextStyle.Count.Sized(34)).Size(100, 44).At(0, -46);
        var indicator = Kit.Disc("Position", Palette.Haze, 20);
        var tooltip = RewardPieces.Tooltip().At(0, 16 + boxSize);
        // The box rocks until 0.3, when Closed gives way to Open, and only then does the prize
        // grow, reaching full size by 0.6. The hold until 0.9 keeps it in view before
        // MilestoneRewardCell's callback hides it and starts its flight.
        var open = new Clip("OpenBox")
            .Rotation(Curve.From(0).To(10, at: 0.08f).To(-10, at: 0.2f).To(0, at: 0.3f))
            .Active(Curve.From(1).Hold(until: 0.29f).To(0, at: 0.3f), "Closed")
            .Active(Curve.From(0).Hold(until: 0.29f).To(1, at: 0.3f), "Open")
            .Scale(Curve.From(0).Hold(until: 0.3f).To(1, at: 0.6f, Ease.OutBack).Hold(until: 0.9f), "Prize");

        var cell = Kit.Group("Milestone").With(Kit.Group("Post").Place(Anchor.Right).With(indicator, day, box, tooltip))
            .Add(new MilestoneRewardCell(reward, day, indicator, tooltip, box.Add(new UIAnimator()), open));
        box.Clicked.Add(cell.ShowTooltipOnClick);
        return cell;
    }

    private static DailyRewardCell Day()
    {
        // Reaches 5 beyond the plates on each side, with a larger radius to match, so that a rim
        // of it shows around them.
        var glow = Kit.Plate("Glow", Palette.Coral, Metrics.CellRadius + 6).Fill(CellInset - 5);
        var active = Kit.Plate("Active", Color.White, Metrics.CellRadius).Fill(CellInset);
        (active.Gradient, active.Outline) = (Gradient.Vertical(Color.Hex(0xFFEFC2), Palette.LanternLight), new Outline(Palette.Lantern, 5));
        var inactive = Kit.Plate("Inactive", Palette.Mist, Metrics.CellRadius).Fill(CellInset);
        var circle = Kit.Fader("Circle").At(0, -10).With(Kit.Icon("reward_rays", 270).Having(new TweenSpin { RotationDuration = 12 }));
        var day = Kit.Label(TextStyle.Count.OnPaper).Across(Anchor.Top, 56, y: -26, margin: 30);
        var layouts = Enumerable.Range(1, MostRewardsADay)
            .Select(count => RewardPieces.Row(count, size: count == 1 ? 140 : 116, TextStyle.Count.Sized(42).OnPaper, gap: RewardGap).At(0, -28))
            .ToList();
        // A day alone in its row keeps its gifts at their size; three in a tile of a third of the row shrink to fit it.
        var rewards = Kit.Fader("Rewards").Fill(CellInset).With([.. layouts]);
        // Three gifts of 116 with two gaps of 12 come to 372, more than a cell's width of 330.
        rewards.Add(new RowFitter(margin: RewardsMargin));
        var tick = Kit.Tick(64).Place(Anchor.TopRight).PivotAt(Anchor.Center).At(-52, -52);

        // Flexible, so that a day that is alone in the last row takes all of it.
        var button = Kit.TapArea("Day").Size(CellWidth, CellHeight).Flexible().With(glow, active, inactive, circle, day, rewards, tick);
        return button.Add(new DailyRewardCell(new(button, day, active, inactive, rewards, layouts, tick, glow, circle)));
    }
}
