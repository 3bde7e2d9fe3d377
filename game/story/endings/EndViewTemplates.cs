using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.Story;

/// <summary>
/// The views after an episode. They leave the middle of the screen to the last speaker, and taps around them to the stage.
/// </summary>
internal static class EndViewTemplates
{
    private const float CardY = 120;
    private const float GiftY = -440;
    private const float ExperienceAboveCard = 90;

    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(EpisodeEndView), () => EpisodeEnd(shared));
        Catalogue.AddTemplate(nameof(NextEpisodeView), () => NextEpisode(shared));
        Catalogue.AddTemplate(nameof(RestartEpisodeView), () => RestartEpisode(shared));
    }

    private static EpisodeEndView EpisodeEnd(SharedAssets shared)
    {
        var congratulations = Kit.Label(TextStyle.Overline.Sized(38).In(Palette.LanternLight), "Congratulations!").Named("Congratulations");
        var title = Kit.Label(TextStyle.StoryTitle, table: LocalizationTables.Conversation).Named("StoryTitle");
        var completed = Kit.Label(TextStyle.Strong, "Episode completed!").Named("Completed");
        var fromLeft = Kit.Group("FromLeft").Across(Anchor.Top, 56, y: -200, margin: Metrics.Margin).With(congratulations.Fill());
        var fromRight = Kit.Group("FromRight").Across(Anchor.Top, 190, y: -256, margin: Metrics.Margin)
            .With(title.Across(Anchor.Top, 130), completed.Across(Anchor.Bottom, 60));
        var gift = RewardPieces.Gift(shared);
        var rays = Kit.Icon("reward_rays", 900);
        rays.Color = Palette.Lantern.WithAlpha(0.5f);
        var collect = Kit.Button("CollectButton", "Collect", width: 500, height: 134);
        var watch = Ads.AdTemplates.WatchButton("DoubleButton", "Double it", width: 500, height: 134);

        // Greyed where the video would be, so that the offer does not seem to come and go for no reason.
        var noVideo = Ads.AdTemplates.WatchButton("DoubleUnavailable", "Double it", width: 500, height: 134);
        noVideo.Interactable = false;
        var buttons = Kit.Fader("Buttons").Span(Anchor.Bottom, Anchor.Bottom).Size(Metrics.ContentWidth, 144)
            .At(0, 190).Row(Metrics.Gap).With(collect, watch, noVideo);

        var root = Kit.Fader(nameof(EpisodeEndView)).Fill().With(
            Kit.Fade("TopShade", Palette.Night, Palette.Night.WithAlpha(0.85f), Palette.Night.WithAlpha(0)).Across(Anchor.Top, 680),
            BottomShade(1500),
            StoryPieces.Pool(1500, 1100, darkest: 1).At(0, GiftY + 140),
            rays.At(0, GiftY),
            fromLeft,
            fromRight,
            gift.At(0, GiftY),
            buttons);
        var view = root.Add(new EpisodeEndView(
            shared.GameSystems, shared.Profiles, shared.Narrative,
            congratulations, title, completed, fromLeft, fromRight, gift, watch, noVideo, buttons));
        watch.Clicked.Add(view.WatchAdForDoubleReward);
        collect.Clicked.Add(view.CollectReward);
        // Escape goes home and takes nothing in: taking the gift as it is gives up the doubled one, which only its buttons decide.
        return OverStage(view, Clips.FadeIn(), onBackButton: view.LeaveForLater);
    }

    private static NextEpisodeView NextEpisode(SharedAssets shared)
    {
        var title = Kit.Label(TextStyle.Title.OnPaper).Named("EpisodeTitle");
        var description = Kit.Message(table: LocalizationTables.Conversation);
        var (play, price) = (Kit.Glyph("play", 52, Color.White), Kit.Price("icon_key"));
        var read = Kit.Button("ReadButton", "Start", height: 134);
        var tag = Kit.Tag("COMING SOON", Palette.Sea).Place(Anchor.Top, y: 24).IgnoreLayout();

        // The experience that the start earns rises from above the card, over the stage, and leaves the title readable.
        var experience = Kit.Group("ExperienceOrigin").Place(Anchor.Top, y: ExperienceAboveCard).Size(0).IgnoreLayout();
        read.Face.With(play.Place(Anchor.Left, x: 44).IgnoreLayout(), price.Place(Anchor.Right, x: -24).IgnoreLayout());

        var root = Sheet(nameof(NextEpisodeView), Overline("Next episode"), title, description, read, tag, experience);
        var view = new NextEpisodeView(shared.GameSystems, shared.Profiles, title, description, read, price, play, tag, experience);
        return OverStage(root.Add(view), Clips.OpenPage(), GoHome);
    }

    private static RestartEpisodeView RestartEpisode(SharedAssets shared)
    {
        var story = Kit.Label(TextStyle.Title.OnPaper, table: LocalizationTables.Conversation).Named("StoryTitle");
        var episode = Kit.Label(TextStyle.Strong.OnPaper).Named("EpisodeTitle");
        var endings = Kit.Button("EndingsButton", "Endings", ButtonLook.Quiet);

        // It lays the list of endings over the end of the story: it comes up under a reader's finger and keys, so it takes only a
        // press aimed at it, and keys never begin on it.
        (endings.Decides, endings.FirstFocus) = (true, FirstFocus.Never);
        var replay = Kit.Button("ReplayButton", "Replay");

        var root = Sheet(
            nameof(RestartEpisodeView),
            Overline("Early ending"),
            story,
            episode,
            Kit.Message("The story doesn't have to end here. Go back and choose another way."),
            Kit.ButtonRow(endings, replay));
        var view = root.Add(new RestartEpisodeView(shared.Profiles, shared.Narrative, shared.UI, story, replay, episode));
        endings.Clicked.Add(view.EndingsButtonClicked);
        replay.Clicked.Add(() => view.ReplayStoryClicked().Forget());
        return OverStage(view, Clips.OpenPage(), GoHome);
    }

    private static LocalizedText Overline(string text) => Kit.Label(TextStyle.Overline.Sized(30).In(Palette.Coral), text);

    private static Shape BottomShade(float height) =>
        Kit.Fade("Shade", Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.8f), Palette.Night.WithAlpha(0.96f), Palette.Night)
            .Across(Anchor.Bottom, height, y: -CardY);

    private static GraphicGroup Sheet(string name, params ReadOnlySpan<ISceneMember?> rows) => Kit.Fader(name).Fill().With(
        BottomShade(1200),
        Kit.Card("Card").Place(Anchor.Bottom, y: CardY).Size(Metrics.ContentWidth, 0).FitHeight()
            .Column(gap: 28, padding: new Insets(Metrics.Margin, 64, Metrics.Margin, 60)).With(rows));

    private static T OverStage<T>(T view, Clip open, Action onBackButton) where T : MenuView
    {
        (view.OpenAnimation, view.CloseAnimation) = (open, Clips.FadeOut());
        (view.IgnoreBackground, view.ShouldCloseOnBackgroundTap) = (true, false);
        view.DeviceBackButtonBehaviour = MenuView.DeviceBackButtonAction.Custom;
        view.CustomBackButtonPressedAction = () =>
        {
            // Every open menu hears the key; it is meant for the endings or an offer while one of them lies on top.
            if (view.SceneObject.GetInParents<MenuLayer>()?.CurrentMenu == view)
            {
                onBackButton();
            }
        };
        return view.UnderHud();
    }

    private static void GoHome() => EventQueue.CallEvent(new SimulateHomeButtonClickEvent(null));
}
