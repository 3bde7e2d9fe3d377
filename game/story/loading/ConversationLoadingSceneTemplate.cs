/*
 * Builds the loading scene from code: cover, episode texts, progress bar and exit button. Build
 * makes the pieces first, then puts them in the scene, and last adds the controller and the view
 * that work on them. The controller comes before the view because the view binds to its progress
 * and the exit button calls its ExitScene.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

internal static class ConversationLoadingSceneTemplate
{
    /// <summary>
    /// Shared by the bar and its track, so that the bar fills the track's full height.
    /// </summary>
    private const float BarHeight = 24;

    public static void Register(SharedAssets shared) => Catalogue.AddScene(SceneLoader.ConversationLoadingScene, () => [Build(shared)]);

    private static SceneObject Build(SharedAssets shared)
    {
        var ui = new InterfaceRoot(shared);
        var (back, front) = (Kit.Picture("CoverBack", ImageFit.Stretch).Fill(), Kit.Picture("CoverFront", ImageFit.Stretch).Fill());
        var texts = new ConversationLoadingView.Texts(
            Kit.Label(TextStyle.Overline.Sized(34).In(Palette.Lantern)).Named("EpisodeNumber"),
            Kit.Label(TextStyle.StoryTitle, table: LocalizationTables.Conversation).Named("EpisodeTitle"),
            Kit.Label(TextStyle.Body.Sized(40).In(Palette.Paper), table: LocalizationTables.Conversation).Named("Description"),
            Kit.Label(TextStyle.Caption).Named("Credits"),
            TextStyle.Count.Sized(32).In(Palette.Haze).Dress(new Label()).On("Percentage"));
        // The width of 0 is a start value; the view sets it to the track's width in OnStart.
        var bar = Kit.Plate("Bar", Palette.Lantern, Metrics.Round).Size(0, BarHeight);
        // The view moves the bar instead of resizing it, so the track has to clip the part that
        // lies outside.
        var track = Kit.Plate("Progress", Palette.Twilight, Metrics.Round).Place(Anchor.Bottom, y: 140).Size(760, BarHeight)
            .Having(new RectClip { Radius = Metrics.Round }).With(bar);
        var exit = Kit.RoundButton("ExitButton", "close", decides: false, color: Palette.Night.WithAlpha(0.85f)).Place(Anchor.TopLeft, Metrics.Margin, -70);

        // It leaves the episode, and the cover is all there is besides: keys that hurry the loading on must not begin there.
        exit.FirstFocus = FirstFocus.Never;

        // The order runs from back to front: the shade follows the covers to darken them, and the
        // texts and controls follow the shade to stay readable.
        ui.Content.With(
            Kit.Backdrop(),
            back,
            front,
            Kit.Fade("Shade", Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.88f), Palette.Night, Palette.Night).Across(Anchor.Bottom, 1000),
            Kit.Group("Episode").Across(Anchor.Bottom, 0, y: 230, margin: 90).Column(gap: 22).FitHeight()
                .With(texts.EpisodeNumber, texts.EpisodeTitle, texts.Description, texts.Credits),
            track,
            texts.Percentage.Across(Anchor.Bottom, 48, y: 76),
            exit);

        var controller = ui.Content.Add(new ConversationLoadingController(shared.GameSystems, shared.Narrative, shared.Reading));
        ui.Content.Add(new ConversationLoadingView(
            shared.Profiles, shared.Reading, shared.BonusSceneCovers, controller, back, front, texts, track, bar));
        exit.Clicked.Add(controller.ExitScene);
        return ui.Root;
    }
}
