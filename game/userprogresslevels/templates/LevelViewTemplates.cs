/*
 * Builds the level button, the level page, its two popups and the pieces they share. Each method
 * creates the visual parts first, then passes the ones that change to the view or component that
 * drives them, so a part left out of that hand-over stays as it was built. Avatar serves both the
 * page and the unlock popup, while Cell is given to the page as a template for its column. Sizes
 * that have to agree between neighbours come from the constants at the top.
 */
namespace Vestrel.Folivar.UserProgressLevels;

internal static class LevelViewTemplates
{
    /// <summary>
    /// Used for the column's right edge and for the left edge of the details beside it, so both
    /// move together.
    /// </summary>
    private const float ColumnWidth = 200;
    /// <summary>
    /// With ProgressHeight, sets how far up the avatar's lower edge lies; changing either one moves
    /// the panels above it.
    /// </summary>
    private const float RewardsHeight = 560;
    private const float ProgressHeight = 200;
    /// <summary>
    /// The most rewards the panel can show; LevelRewardsPanel drops items beyond its slots.
    /// </summary>
    private const int RewardSlots = 3;

    public static UserProgressLevelButton Button(SharedAssets shared)
    {
        // A filled image, so the button can show progress by how much of the ring is drawn,
        // clockwise.
        var ring = Kit.Icon("level_ring", 168);
        (ring.Kind, ring.FillDirection, ring.Color) = (ImageKind.Filled, FillDirection.Clockwise, Palette.Lantern);
        var level = Kit.Label(TextStyle.Heading.Sized(64)).Named("Level").Size(110, 76).At(0, -12);
        // The well is 134 across inside a face of 168, which leaves a band 17 wide around it for
        // the ring.
        var face = Kit.Disc("Face", Palette.Twilight, 168)
            .With(
                Kit.Disc("Well", Palette.Night, 134), ring,
                Kit.Label(TextStyle.Badge.In(Palette.Haze), "LV").Size(80, 34).At(0, 38), level);
        // Starts fully transparent, so no badge shows until the button raises the alpha.
        var dot = Kit.Fader("Notificator", alpha: 0).At(60, 60).With(Kit.Badge());

        var root = new HitArea().On("LevelButton").Size(168).With(face, dot);
        // The scheduler is added to the root while the arguments are evaluated, so it exists
        // before the button is constructed.
        return root.Add(new UserProgressLevelButton(shared.GameSystems, root.Add(new EventScheduler()), face, ring, level, dot)
        {
            Colors = StateColors.Untinted,

            // It only opens the level page.
            Decides = false,
        });
    }

    public static UserProgressLevelView Screen(SharedAssets shared)
    {
        var page = Kit.Page(nameof(UserProgressLevelView), "Your level");
        var scroll = Kit.VerticalScroll("Levels", Kit.Group("Cells").Column(padding: 16).FitHeight()).Fill();
        // The bottom inset is 560 + 200 + two gaps: the rewards, a gap, the progress panel and
        // another gap lie below the avatar.
        var avatar = Avatar(width: 900).Fill(new Insets(Bottom: RewardsHeight + ProgressHeight + (2 * Metrics.Gap)));
        var level = Kit.Label(TextStyle.Heading.Sized(72).OnPaper).Named("Level").Fill(12);
        var progressText = Kit.Label(TextStyle.Count.Right).Named("Experience").Place(Anchor.TopRight, -40, -42).Size(280, 52);
        var bar = WidgetTemplates.ProgressBar("ExperienceBar", height: 36, track: Palette.Night)
            .Place(Anchor.BottomRight, -40, 48).Size(620, 36);
        var rewards = Rewards().Across(Anchor.Bottom, RewardsHeight);
        // Hands the view the parts it updates. TouchHold gets no Area here, and while it has none,
        // Hold turns off touch for the whole screen.
        var parts = new UserProgressLevelView.Parts(
            scroll, Template.Of(Cell), bar, progressText, level, avatar, rewards, page.Root.Add(new TouchHold()));

        // Both anchors of the column lie on the left edge, so the insets alone give its width: it
        // runs from Margin to Margin + 200, and the negative right inset is what pushes that edge
        // out. The details start one Gap further right.
        return page.Menu(
            new UserProgressLevelView(shared.GameSystems, shared.Resources, shared.UI, parts),
            Kit.Panel("Column", radius: 48)
                .Span(Anchor.BottomLeft, Anchor.TopLeft, new Insets(Metrics.Margin, 0, -Metrics.Margin - ColumnWidth, Metrics.Margin))
                .With(scroll),
            Kit.Group("Details").Fill(new Insets(Metrics.Margin + ColumnWidth + Metrics.Gap, 0, Metrics.Margin, Metrics.Margin)).With(
                avatar,
                Kit.Panel("Progress", radius: 48).Across(Anchor.Bottom, ProgressHeight, y: RewardsHeight + Metrics.Gap).With(
                    Kit.Disc("Badge", Palette.Lantern, 136).Place(Anchor.Left, x: 32).With(level),
                    Kit.Label(TextStyle.Overline.Left, "Experience").Place(Anchor.TopLeft, 200, -42).Size(330, 52),
                    progressText,
                    bar),
                rewards));
    }

    /// <summary>
    /// Explains levels in three rows and a prompt. The steps list holds them in the order they are
    /// added, which is also their order on the popup.
    /// </summary>
    public static UserProgressLevelInfoView Info(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(UserProgressLevelInfoView), "How levels work", emblem: "icon_xp", closeButton: false);
        List<AnimatedStep> steps = [];
        // Each Step call also appends to steps, so the rows have to be built before the prompt is
        // added for the prompt to come last.
        SceneObject[] rows =
        [
            Step("achievement_icon_reading", "Read episodes, make choices and complete quests."),
            Step("icon_xp", "They earn you experience, which raises your level."),
            Step("icon_chest", "Every new level has rewards for you to collect."),
        ];
        var prompt = Kit.Label(TextStyle.Overline.OnPaper, "Tap to continue").Size(0, 56);
        steps.Add(new AnimatedStep(new AnimatedStepItem(AnimatedStepItemType.Text, prompt)));
        var touch = Kit.TapAnywhere("TouchButton");

        // The touch area is added after the popup's contents and covers them, so a tap anywhere
        // reaches it.
        return frame.Menu(new UserProgressLevelInfoView(shared.UI, touch, steps), [.. rows, prompt]).With(touch);

        // Builds one row and records its picture and text together as a single step.
        SceneObject Step(string picture, string text)
        {
            // Pivoted at its centre, the 160 wide icon spans 24 to 184; the label starts at 216,
            // leaving 32 between them.
            var icon = Kit.Icon(picture, 160).Place(Anchor.Left).PivotAt(Anchor.Center).At(104, 0);
            var label = Kit.Label(TextStyle.Strong.OnPaper.Left, text).Fill(new Insets(216, 12, 28, 12));
            steps.Add(new AnimatedStep(
                new AnimatedStepItem(AnimatedStepItemType.Image, icon), new AnimatedStepItem(AnimatedStepItemType.Text, label)));
            return Kit.Plate("Step", Palette.Mist, Metrics.CellRadius).Size(0, 208).With(icon, label);
        }
    }

    public static UserProgressLevelFeatureUnlockedView FeatureUnlocked()
    {
        var frame = Kit.Popup(nameof(UserProgressLevelFeatureUnlockedView), "Level up!", emblem: "icon_xp");
        var divider = Kit.Divider(Palette.Lantern).Size(320, 6);
        var description = Kit.Message("All that reading has paid off. From now on, every level you reach brings rewards.");
        var avatar = Avatar(width: 720).Size(0, 640);
        var prompt = Kit.Label(TextStyle.Strong.OnPaper, "The first are waiting on your profile.");
        var go = Kit.Button("GoButton", "Take me there").WithDecides(false);
        go.GreysWhenDisabled = false;

        // A press beside the card puts it away, as its Close does.
        var view = new UserProgressLevelFeatureUnlockedView(new(avatar, go, go.Add(new ButtonShaker())));
        // The contents are passed in the order they appear, from the divider down to the button.
        return frame.Menu(view, divider, description, avatar, prompt, go);
    }

    /// <summary>
    /// Makes the framed portrait. The figure starts inactive, so the trophy emblem stands in its
    /// place until PlayerAvatarImage has a figure to show.
    /// </summary>
    private static PlayerAvatarImage Avatar(float width)
    {
        // Twice as tall as wide and held at the top: at width 720 it is 1440 high, so a frame of
        // 640 shows just its upper part and clips the rest.
        var figure = Kit.Picture("Avatar").Place(Anchor.Top, y: -10).Size(width, 2 * width).Inactive();
        var emblem = Kit.Icon("icon_trophy", 440);
        var frame = Kit.Fade("AvatarFrame", Color.Hex(0x54408F), Color.Hex(0xC0587F), Color.Hex(0xF3A06B));
        // Keep this equal to the RectClip radius below, or the contents and the frame will have
        // different corners.
        frame.Radius = 48;
        return frame.Having(new RectClip { Radius = 48 })
            .With(Kit.Icon("reward_rays", 1300).Having(new GraphicGroup { Alpha = 0.35f }), emblem, figure)
            .Add(new PlayerAvatarImage(figure, emblem));
    }

    /// <summary>
    /// Passed to Template.Of as a factory. The selected plate goes in first so that the number and
    /// the dot lie over it.
    /// </summary>
    private static UserProgressLevelCell Cell()
    {
        var selected = Kit.Plate("Selected", Palette.Twilight, Metrics.CellRadius).Fill();
        selected.Outline = new Outline(Palette.SeaLight, 5);
        var number = Kit.Label(TextStyle.Heading).Fill(6);
        var dot = Kit.Badge().Place(Anchor.TopRight, -8, -12);
        return new HitArea().On("LevelCell").Size(0, 168).With(selected, number, dot).Add(new UserProgressLevelCell(number, selected, dot));
    }

    /// <summary>
    /// Lays two groups over the same card, one for levels with rewards and one for levels without;
    /// LevelRewardsPanel fades between them.
    /// </summary>
    private static LevelRewardsPanel Rewards()
    {
        // ToList matters here and for the ticks: both sequences are walked several times, and a
        // lazy one would build new views on each walk, so the panel would drive others than those
        // on screen.
        var slots = Enumerable.Range(0, RewardSlots).Select(_ => RewardPieces.Reward(170, TextStyle.Heading.OnPaper)).ToList();
        // Over the top right corner of each picture, where a collected reward's glint would stand.
        var ticks = slots.Select(_ => Kit.Tick(72).At(70, 80)).ToList();
        // Has no text yet; the panel writes Collect or Collected when it shows a level.
        var collect = Kit.Button("CollectButton", "", width: 560).Place(Anchor.Bottom).PivotAt(Anchor.Center).At(0, 110);
        collect.FirstFocus = FirstFocus.Main;   // what the screen is for, rather than the first of a long column of levels
        var available = Kit.Fader("Available").Fill().With(
            Kit.Label(TextStyle.Overline.OnPaper, "Rewards").Across(Anchor.Top, 48, y: -36),
            Kit.Group("Slots").Across(Anchor.Top, 240, y: -104).Row(gap: 64).With([.. slots]),
            collect);
        // Starts transparent, opposite to the available group, until the panel knows the level's
        // rewards.
        var unavailable = Kit.Fader("Unavailable", alpha: 0).Fill().With(
            Kit.Icon("icon_logo", 240).At(0, 90),
            Kit.Message("This level has no rewards. Keep reading for the next!").Across(Anchor.Bottom, 140, y: 70, margin: 80));

        // Each tick becomes a child of its slot, so it is hidden with it and follows its scale.
        foreach (var (slot, tick) in slots.Zip(ticks))
        {
            slot.With(tick);
        }

        return Kit.Card("Rewards", radius: 48).With(available, unavailable)
            .Add(new LevelRewardsPanel(available, unavailable, slots, [.. ticks.Select(tick => tick.SceneObject)], collect, collect.Add(new ButtonShaker())));
    }
}
