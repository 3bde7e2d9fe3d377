using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>
/// The scene in which episodes are read. Each section puts its objects on the stage, adds its instruction kinds to the stage's factory,
/// and hands back what later sections need.
/// </summary>
public static class ConversationSceneTemplate
{
    public static void Register(SharedAssets shared)
    {
        StageLayers.Define();
        PlaceTemplate.Register();
        ParticleTemplates.Register();
        PhoneTemplates.Register(shared);
        TextingTemplates.Register(shared);
        ConversationCharacterTemplate.Register(shared.LookConfig);
        Catalogue.AddScene(SceneLoader.ConversationScene, () => Build(shared));
        ConversationLoadingSceneTemplate.Register(shared);
        EndViewTemplates.Register(shared);
        StoryMeterTemplates.Register(shared);
        ReadingDebugTemplates.Register(shared);
    }

    private static SceneObject[] Build(SharedAssets shared)
    {
        var ui = new InterfaceRoot(shared);
        var stage = new Stage();

        // Who is on the stage
        var cast = CastSection.Build(shared, stage);

        // Lines, narration and choices
        var speech = SpeechSection.Build(shared, stage, cast.Characters);
        var cleaner = speech.Cleaner;

        // What lies around them
        var environment = EnvironmentSection.Build(shared, stage, cleaner);

        // Calls, chats and frames
        var modes = ModesSection.Build(shared, stage, ui, cast.Characters, speech);

        // The closet
        ClosetSection.Build(shared, stage, cast.Looks, cleaner);

        // The reading itself, its taps and its HUD
        StorySection.Build(shared, stage);
        var postSilent = stage.Add(
            new PostSilentExecutionController(shared.ConversationMode, cast.Characters, environment, modes.Phone, modes.Texting, modes.Frames));
        var endHandler = stage.Add(new ConversationEndHandler(speech.Hub, cast.Characters));
        var flow = ReadingSection.Build(shared, stage, ui, speech.Hints.SceneObject, speech.Bubbles, postSilent, endHandler, environment);
        var taps = HudSection.Build(shared, stage, ui, flow);
        ReadingDebugTemplates.BuildSection(shared, stage, ui, flow);

        // Items
        ShowcaseSection.Build(stage, cleaner, taps.OnPointerClick, () => speech.Hub.ScheduleTapToContinue(force: true));

        return [ui.Root, stage.Root];
    }
}
