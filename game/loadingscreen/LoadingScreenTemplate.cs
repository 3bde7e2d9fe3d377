/*
 * Builds what the player sees during start-up, in two stages. BuildPictures gives a canvas with
 * the background and title, whose GameLoadingAssetSwitcher reveals them and loads the loading
 * screen by its address. Build makes that screen: progress bar, tips, version and user name, each
 * run by its own controller, with progress bound to the shared loading data. LoadPictures can be
 * called earlier to have the sprites ready. A separate canvas shows developers the current task.
 */
namespace Vestrel.Folivar.LoadingScreen;

internal static class LoadingScreenTemplate
{
    private const float BarWidth = 860;
    private const float BarHeight = 30;

    /// <summary>
    /// One provider serves every loading screen built here. It keeps no position, so each screen's
    /// tips controller runs through its own shuffled queue.
    /// </summary>
    private static LoadingTipsProvider Tips { get; } = new(
        "Every choice is remembered. Some come back to find you.",
        "Keys open episodes, and refill while you are away.",
        "Choices marked with a gem lead to scenes that others never see.",
        "Most stories have more than one ending. Read again to collect them all.",
        "Your place in a story is saved as you read.",
        "Trade your coins for gems whenever you have enough.",
        "Change your look at any time from your profile.",
        "Come back every day: a gift will be waiting.");

    private const string LighthouseAddress = "loading_lighthouse";
    private const string LogoAddress = "icon_logo";

    /// <summary>
    /// Begins decoding the pictures of the first frame on workers, so that the rest of the game's set-up need not wait for them.
    /// </summary>
    public static void LoadPictures()
    {
        // The results are dropped because the call is made only to start loading. The list must
        // hold the same addresses as BuildPictures uses, or the early load does nothing for the
        // first frame.
        foreach (var address in (ReadOnlySpan<string>)[LighthouseAddress, LogoAddress])
        {
            Catalogue.Load<Sprite>(address);
        }
    }

    /// <summary>What is there from the first frame on: the lighthouse, and then the game's name in its sky.</summary>
    public static Canvas BuildPictures()
    {
        var lighthouse = Kit.Picture("Lighthouse", ImageFit.Cover, address: LighthouseAddress).Fill();
        // Hidden at first, so that the switcher decides when it appears; its "Appear" animation
        // slides it in by 30 over a quarter of a second.
        var title = Kit.Group("Title").Across(Anchor.Top, 460, y: -70).Inactive()
            .Having(new StateAnimator(new AnimatorState("Appear", Clips.SlideIn(new Vector2(0, -30), seconds: 0.25f))))
            .With(
                Kit.Glow(Palette.Lantern.WithAlpha(0.35f), 420).At(0, 115),
                Kit.Icon(LogoAddress, 220).At(0, 115),
                BuildName().Across(Anchor.Center, 210, y: -100));

        // The order of this list is the order of appearance. With a ShowTime of 0, neither picture
        // adds a delay of its own.
        return new Canvas().On("LoadingPictures").With(lighthouse, title)
            .Having(new GameLoadingAssetSwitcher([new(lighthouse, ShowTime: 0), new(title, ShowTime: 0)]));
    }

    public static SceneObject Build(SharedAssets shared)
    {
        var bar = Kit.Plate("Bar", Palette.Lantern, Metrics.Round).Size(BarWidth, BarHeight).With(
            Kit.Plate("Light", Color.White.WithAlpha(0.45f), Metrics.Round).Across(Anchor.Top, 6, y: -5, margin: BarHeight / 2));
        // The bar is as wide as the track and slides in from the left: its x is -860 at 0 %, -645
        // at 25 % and 0 at 100 %. The clip hides the part that is still outside the track, so
        // without it the bar would be seen beside the track.
        var track = Kit.Plate("Track", Palette.Twilight, Metrics.Round).Size(BarWidth, BarHeight)
            .Having(new RectClip { Radius = Metrics.Round });
        var percent = PlainLabel("Percent", TextStyle.Count.In(Palette.LanternLight));
        var tip = Kit.Label(TextStyle.Body.Sized(40).In(Palette.Paper)).Named("Tip");
        var version = PlainLabel("Version", TextStyle.Caption.Right);
        var userName = PlainLabel("UserName", TextStyle.Caption.Left);

        // The group carries the address under which GameLoadingAssetSwitcher loads this screen.
        return Kit.Group(GameLoadingAssetSwitcher.LoadingScreenAddress).Fill()
            .With(
                percent.Across(Anchor.Bottom, 52, y: 316),
                track.Place(Anchor.Bottom, y: 270).With(bar),
                tip.Across(Anchor.Bottom, 120, y: 116, margin: 150),
                userName.Place(Anchor.BottomLeft, Metrics.Margin, 36).Size(700, 44),
                version.Place(Anchor.BottomRight, -Metrics.Margin, 36).Size(360, 44))
            .Having(new LoadingTipsController(Tips, tip), new GameVersionView(version))
            .Add(new GameLoadingScreenController(track, bar, percent, userName, shared.ZoltUser))
            .Bound(shared.Loading.LoadingData, data => data.Progress, (screen, progress) => screen.SetNewProgress(progress));
    }

    /// <summary>Names the running task, for a developer who wonders what start-up is waiting for.</summary>
    public static Canvas BuildDeveloperReadout(LoadingData loading) =>
        new Canvas { SortingOrder = 1, ReceivesInput = false }.On("LoadingReadout").With(
            PlainLabel("Task", TextStyle.Caption).Across(Anchor.Bottom, 80, y: 380, margin: Metrics.Margin)
                .Bound(loading, data => data.ProgressText, (label, text) => label.Text = text));

    private static Label BuildName()
    {
        var name = PlainLabel("Name", TextStyle.StoryTitle.Sized(184));
        name.Text = Device.AppName;
        name.Shadow = new Shadow(Palette.Night.WithAlpha(0.7f), new Vector2(0, -8), Blur: 12);
        return name;
    }

    /// <summary>
    /// Rich text is off, so characters in a user name, version or task text are shown as they are
    /// and not read as markup.
    /// </summary>
    private static Label PlainLabel(string name, TextStyle style) => style.Dress(new Label { RichText = false }).On(name);
}
