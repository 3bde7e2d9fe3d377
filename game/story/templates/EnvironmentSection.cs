/*
 * Builds the backdrop, overlay and filter of the scene and hands them to one coordinator, which
 * the scene, camera, zoom, filter and particle instructions share. The overlay controller comes
 * first because the coordinator takes it, while show_overlay addresses it directly. The cleaner
 * must already exist, so the speech section is built before this one. The returned coordinator
 * goes on to the reading flow.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The place of the conversation scene, and what lies over it.</summary>
public static class EnvironmentSection
{
    public static EnvironmentCoordinator Build(SharedAssets shared, Stage stage, IConversationSceneCleaner cleaner)
    {
        var blackScreen = stage.Canvas("BlackScreen", StageLayers.Place, sortingOrder: 1).With(Kit.Plate("Night", Palette.Night).Fill());
        var overlay = stage.Add(new ConversationOverlayController(shared.StoryVisuals, cleaner, shared.Reading, stage.Transitions));
        // The arguments are evaluated first, so the Place group and the filter's canvas join the
        // stage before the coordinator does.
        var environment = stage.Add(
            new EnvironmentCoordinator(stage.Camera, blackScreen, stage.Group("Place"), overlay, cleaner, Filter(stage)));
        Shade(stage);

        var kinds = stage.Instructions;
        kinds.Add("scene", state => new SceneInstruction(environment, state));
        kinds.Add("move_camera", state => new MoveCameraInstruction(environment, state));
        kinds.Add("start_zoom_background", state => new StartZoomBackgroundInstruction(environment, state));
        kinds.Add("end_zoom_background", state => new EndZoomBackgroundInstruction(environment, state));
        kinds.Add("start_filter", state => new StartFilterInstruction(environment, state));
        kinds.Add("end_filter", state => new EndFilterInstruction(environment, state));
        kinds.Add("start_particles", state => new StartParticlesInstruction(environment, state));
        kinds.Add("end_particles", state => new EndParticlesInstruction(environment, state));
        kinds.Add("show_overlay", () => new ShowOverlayInstruction(overlay));
        // The sound player is looked up when an instruction is made, not while the scene is being
        // built.
        kinds.Add("sound_event", () => new SoundEventInstruction(SoundPlayerCache.GetMainSoundPlayer(), kinds));
        kinds.Add("sound_state", () => new SoundStateInstruction(SoundPlayerCache.GetMainSoundPlayer(), kinds));
        return environment;
    }

    /// <summary>The picture sinks into the night behind the HUD and behind the choices.</summary>
    private static void Shade(Stage stage)
    {
        var night = Palette.Night;
        // The camera shows 2 x 20 world units at 56.4 screen units each, 2256 in height, so the
        // fades take about 15% at the top and 36% at the bottom. Order 1 keeps them under the
        // filter, which has order 2 on the same layer.
        stage.Canvas("Shade", StageLayers.Effects, sortingOrder: 1).With(
            Kit.Fade("Top", night.WithAlpha(0.6f), night.WithAlpha(0.2f), night.WithAlpha(0)).Across(Anchor.Top, 340),
            Kit.Fade("Bottom", night.WithAlpha(0), night.WithAlpha(0.22f), night.WithAlpha(0.66f), night.WithAlpha(0.93f), night)
                .Across(Anchor.Bottom, 820));
    }

    private static ConversationFilterController Filter(Stage stage)
    {
        // Image and canvas both start inactive, so both must be switched on before the filter
        // shows.
        var image = new RawImage { IsHitTarget = false }.On("Image").Fill().Inactive();
        var settings = new ConversationFilterSettings((FilterType.Vintage, new FilterMaterial()));
        return stage.Canvas("Filter", StageLayers.Effects, sortingOrder: 2).With(image).Inactive()
            .Add(new ConversationFilterController(settings, image));
    }
}
