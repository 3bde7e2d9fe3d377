using Vestrel.Folivar.Notifications;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Notifications;

namespace Vestrel.Folivar.Launch;

/// <summary>
/// When loading has ended, switches saving on, makes the scene loader and opens the first scene of the game. Once that scene is up and
/// still, the start is over as far as the start-up profile goes.
/// </summary>
internal sealed class GameStartController(
    VyrnBehaviourContainer gameSystems,
    VyrnBehaviourContainer story,
    NarrativeStateAccessor narrativeStateAccessor,
    string sceneLoaderAddress) : EventScheduler
{
    private bool _sceneHasLoaded;

    protected override void OnStart()
    {
        Subscribe<GameLoadedEvent>(OnGameLoaded);
        Subscribe<SceneLoadedEvent>(OnSceneLoaded);
    }

    private void OnGameLoaded(GameLoadedEvent loaded)
    {
        gameSystems.Require<SaveController>().SavingEnabled = !Runtime.IsDebug || DebugSettings.IsSaveEnabled();
        Assets.Instantiate<SceneLoader>(sceneLoaderAddress, StartGame);
    }

    private void OnSceneLoaded(SceneLoadedEvent loaded)
    {
        if (!_sceneHasLoaded && loaded.Sender is SceneLoader sceneLoader)
        {
            _sceneHasLoaded = true;
            StartRoutine(TriggerWhen(() => StartupProfile.Finish().Forget(), () => !sceneLoader.IsTransitioning));
        }
    }

    private void StartGame(SceneLoader sceneLoader)
    {
        InitializeControllers(sceneLoader);
        OpenStartingScene(sceneLoader);
    }

    private void InitializeControllers(SceneLoader sceneLoader) => gameSystems.Require<DeepLinks.DeepLinkController>().Init(sceneLoader);

    private void OpenStartingScene(SceneLoader sceneLoader)
    {
        if (!new CompositeSceneSynchronizer(Synchronizers(sceneLoader)).CheckRequirementsAndOpenScene())
        {
            sceneLoader.OpenMainMenuScene(TransitionAnimation.FadeInFadeOut);
        }
    }

    // Made one at a time, so that nothing after the one that opens a scene is even fetched.
    private IEnumerable<ISceneSynchronizer> Synchronizers(SceneLoader sceneLoader)
    {
        yield return new IntroQuestionnaireSceneSynchronizer(sceneLoader, narrativeStateAccessor.NarrativeState);
        yield return new MainMenuSceneSynchronizer(
            sceneLoader, gameSystems.Require<LoginRewards.LoginRewardsController>().LoginRewardsHandler);
        yield return gameSystems.Require<NotificationController>().SceneObject.Require<NotificationListener>();
        yield return new ConversationSceneSynchronizer(narrativeStateAccessor.NarrativeState, story.Require<StoryReadingController>());
    }
}
