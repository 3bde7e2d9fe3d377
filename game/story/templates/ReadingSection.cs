/*
 * Sets up the story meters, the analytics reporter and the end screens, then returns the flow
 * controller that runs the episode on the stage's instruction factory.
 */
namespace Vestrel.Folivar.Story;

/// <summary>What runs the episode on the stage, and what follows it.</summary>
internal static class ReadingSection
{
    public static ConversationFlowController Build(
        SharedAssets shared,
        Stage stage,
        InterfaceRoot ui,
        SceneObject hints,
        SceneObject bubbles,
        PostSilentExecutionController postSilent,
        IConversationEndHandler endHandler,
        EnvironmentCoordinator environment)
    {
        ui.Content.With(StoryMeterTemplates.Coordinator(shared, hints, bubbles));
        stage.Add(new ConversationAnalyticsReporter(shared.GameSystems));

        var endScreens = new EpisodeEndScreens(shared.GameSystems, shared.Resources, shared.Story, ui.Controller);
        // Scheduler and flow controller share one object, which Stage.Add would not allow, since
        // it gives each component its own. The scheduler goes first because the flow controller
        // takes it as an argument.
        var scheduler = stage.Group(nameof(ConversationFlowController)).Add(new EventScheduler());
        return scheduler.Add(new ConversationFlowController(
            shared.Story, stage.Instructions, postSilent, endHandler, endScreens, shared.Narrative, shared.Reading, shared.PlayerState, environment, scheduler)
        {
            KeepAcrossScenes = false,
        });
    }
}
