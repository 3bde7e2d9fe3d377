/*
 * Registers the builders for the tutorial controller, the tutorial popups and the step pages under
 * the names by which they are asked for. Register only stores the builders; the objects are made
 * when a template is used. The popups share a path: Frame gives the card and the button that takes
 * the tap, the method adds its content, and Menu joins them with the view. The step pages have no
 * card, as they go inside the popup with multiple steps, and pass through Step instead.
 */
namespace Vestrel.Folivar.Tutorials;

internal static class TutorialTemplates
{
    /// <summary>
    /// The popup's width less a margin on both sides.
    /// </summary>
    private const float InnerWidth = Metrics.PopupWidth - 2 * Metrics.Margin;
    private const float PictureHeight = 520;
    private const float PointHeight = 190;
    /// <summary>
    /// Room for exactly three points with two gaps between them: 3 × 190 = 570, plus the gaps. A
    /// fourth point needs a larger height here.
    /// </summary>
    private const float StepHeight = 3 * PointHeight + 2 * Metrics.Gap;

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(TutorialController), () => Controller(shared));
        Catalogue.AddTemplate(nameof(SimpleTutorialView), Simple);
        Catalogue.AddTemplate("ChoicesTutorialView", () => Choices(shared));
        Catalogue.AddTemplate("SeasonalAlbumTutorialView", SeasonalAlbum);
        Catalogue.AddTemplate("AlbumTutorialView", () => MultipleSteps("AlbumTutorialView", "The Memory Album", "icon_card"));
        // The names of these two steps are what a stage gives as its view address, so they must
        // change together with the game data.
        AddPictureStep("AlbumPacksStep", "tutorial_packs", "Packs come from gifts, quests and the shop. Open them to find memories.");
        AddAnimatedStep(
            shared,
            "AlbumSetsStep",
            new("icon_card", "Fill a set", "Every card belongs to a set."),
            new("icon_chest", "Claim its reward", "Some sets unlock a bonus scene."),
            new("star_icon_big", "Doubles become stars", "Trade your stars for gems."));
    }

    private static TutorialController Controller(SharedAssets shared) =>
        new TutorialController(shared.UI, shared.Profiles, shared.Tutorials, shared.Narrative, shared.GameSystems)
            .On(nameof(TutorialController)).Having(new TutorialAnalyticsReporter(shared.GameSystems));

    private static SimpleTutorialView Simple()
    {
        // The title stays blank here, because the view receives the title label, the picture and
        // the text to fill from the profile.
        var frame = Frame(nameof(SimpleTutorialView), "", "icon_logo", out var touch);
        var picture = new LocalizedImage { IsHitTarget = false }.On("Picture");
        var (text, prompt) = (Kit.Message(table: LocalizationTables.Tutorial).Size(InnerWidth, 170), TapToContinue());
        // Set on the title separately, since Frame has no parameter for it; the message gets the
        // same table when it is made.
        frame.Title.SetLocalizationTable(LocalizationTables.Tutorial);

        return frame.Menu(new SimpleTutorialView(touch, picture, frame.Title, text, prompt), Well(picture), text, prompt);
    }

    private static BasicTutorialView SeasonalAlbum()
    {
        var frame = Frame("SeasonalAlbumTutorialView", "Seasonal Sets", "icon_hourglass", out var touch);
        return frame.Menu(
            new BasicTutorialView(touch),
            Well(Kit.Picture("Picture", address: "tutorial_season").Fill()),
            Kit.Message("Seasonal cards come in packs of their own. Finish their sets before the season ends!"),
            TapToContinue());
    }

    private static AnimatedStepsTutorialView Choices(SharedAssets shared)
    {
        var frame = Frame("ChoicesTutorialView", "Who You Are", "icon_heart", out var touch);
        var prompt = TapToContinue();
        var list = Kit.Group("Points").Size(InnerWidth, StepHeight);
        // AddPoints does two things: it puts the points into the list, and it returns the
        // animation steps that the view below plays.
        var steps = AddPoints(
            list,
            new("emoji_0", "Kind", "You followed your heart."),
            new("emoji_1", "Bold", "You leapt before you looked."),
            new("emoji_2", "Clever", "You thought your way through."));

        return frame.Menu(
            new AnimatedStepsTutorialView(shared.UI, touch, prompt, steps),
            list,
            Kit.Message("Your choices add up over all your stories, and one day they earn you a title."),
            prompt);
    }

    private static MultipleStepsTutorialView MultipleSteps(string name, string title, string emblem)
    {
        var frame = Frame(name, title, emblem, out var touch);
        // Taller than a step's list of points by 60, so a page of three points fits with some
        // space left.
        var views = Kit.Group("Steps").Size(InnerWidth, StepHeight + 60);
        var dots = Kit.Group("Dots").Size(0, 28).Row(gap: 20, align: Anchor.Center);
        var prompt = TapToContinue();
        // The shared frame comes without a close button, so this popup brings its own. Whether it
        // decides is set later by the view, in MarkDecision.
        var close = Kit.RoundButton("CloseButton", "close", decides: false).Place(Anchor.TopRight, -Metrics.Margin, -Metrics.Margin);
        // The view gets a template for the dots, not finished dots, because their number depends
        // on the profile's stages. The group added to the prompt lets the view fade it.
        var view = new MultipleStepsTutorialView(touch, Template.Of(Dot), dots, views, close, prompt.Add(new GraphicGroup()));

        return frame.Menu(view, views, dots, prompt).With(close);
    }

    /// <summary>
    /// The text fills what is left under the picture: its top inset is the picture's 520 plus one
    /// gap.
    /// </summary>
    private static void AddPictureStep(string address, string picture, string text) => Catalogue.AddTemplate(address, () =>
        Step(Kit.Fader(address), new MenuView()).Having(new TutorialStepController()).With(
            Well(Kit.Picture("Picture", address: picture).Fill()).Place(Anchor.Top),
            Kit.Message(text).Fill(new Insets(Top: PictureHeight + Metrics.Gap))));

    private static void AddAnimatedStep(SharedAssets shared, string address, params Point[] points) => Catalogue.AddTemplate(address, () =>
    {
        // Built inside the lambda, so that a new page gets its own list and points.
        var list = Kit.Group("Points").Size(InnerWidth, StepHeight);
        var view = Step(Kit.Fader(address).With(list), new AnimatedStepsView(shared.UI, AddPoints(list, points)));
        // The controller needs the view it drives, so the view is made first and the controller
        // attached to it.
        return view.Having(new AnimatedTutorialStepController(view));
    });

    /// <summary>
    /// Gives a page its fades and lets it fill its parent. Returns the view, typed as it came in,
    /// so callers can chain onto it.
    /// </summary>
    private static T Step<T>(SceneObject root, T view) where T : MenuView
    {
        (view.OpenAnimation, view.CloseAnimation) = (Clips.FadeIn(), Clips.FadeOut(0.1f));
        return root.Fill().Add(view);
    }

    // The whole screen, card and all, takes the tap.
    private static PopupFrame Frame(string name, string title, string emblem, out VyrnButton touch)
    {
        // Made without a close button, as a tap anywhere is what carries the player on.
        var frame = Kit.Popup(name, title, emblem, closeButton: false);
        touch = Kit.TapAnywhere("ConfirmTutorial");
        frame.Root.With(touch);
        return frame;
    }

    /// <summary>
    /// The clip has the same radius as the plate, so the picture and the glow behind it do not
    /// stick out over the rounded corners.
    /// </summary>
    private static Shape Well(Image picture) =>
        Kit.Plate("Well", Palette.Dusk, Metrics.CellRadius).Size(InnerWidth, PictureHeight)
            .Having(new RectClip { Radius = Metrics.CellRadius })
            .With(Kit.Glow(Palette.Lantern.WithAlpha(0.4f), 700), picture);

    private static LocalizedText TapToContinue() =>
        Kit.Label(TextStyle.Overline.Sized(32).In(Palette.Coral), "Tap to continue").Size(0, 48);

    private static TutorialStepButton Dot()
    {
        // Starts fully transparent; the step button receives it to show which page is current.
        var selection = Kit.Disc("Selection", Palette.Coral.WithAlpha(0), 28);
        return Kit.Disc("Dot", Palette.PaperLip, 22).With(selection).Add(new TutorialStepButton(selection));
    }

    /// <summary>Sets the points one under another, and answers how they appear.</summary>
    private static AnimatedStep[] AddPoints(SceneObject list, params Point[] points) => [.. points.Select((point, index) =>
    {
        // The badge's centre lies 116 from the left edge. At 160 wide it spans 36 to 196, which
        // leaves 32 before the texts begin at 228.
        var icon = Kit.Disc("Badge", Palette.Dusk, 160).At(-InnerWidth / 2 + 116, 0).With(Kit.Icon(point.Icon, 112));
        // Of the row's 190, the heading keeps 190 - 30 - 92 = 68, and the text below it keeps 190
        // - 96 - 30 = 64. Changing PointHeight stretches both.
        var heading = Kit.Label(TextStyle.Heading.OnPaper.Left, point.Heading).Fill(new Insets(Left: 228, Top: 30, Right: 24, Bottom: 92));
        var text = Kit.Label(TextStyle.Body.OnPaper.Left, point.Text).Fill(new Insets(Left: 228, Top: 96, Right: 24, Bottom: 30));
        // Each row sits one height and one gap below the last, so index 2 starts at 380 plus two
        // gaps. Rows are added while the array is filled, which happens once; a lazy sequence
        // would add them again on every pass.
        list.With(Kit.Plate("Point", Palette.Mist, Metrics.CellRadius)
            .Across(Anchor.Top, PointHeight, y: -index * (PointHeight + Metrics.Gap))
            .With(icon, heading, text));

        return new AnimatedStep(
            new(AnimatedStepItemType.Image, icon), new(AnimatedStepItemType.Text, heading), new(AnimatedStepItemType.Text, text));
    })];

    private sealed record Point(string Icon, string Heading, string Text);
}
