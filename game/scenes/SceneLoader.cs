using Vestrel.Folivar.Launch;

namespace Vestrel.Folivar.SceneLoading;

/// <summary>Changes the scene behind a transition. A request made while a transition runs loads nothing and only completes.</summary>
public sealed class SceneLoader(
    VyrnBehaviourContainer gameSystems,
    TransitionAnimationCoordinator transitionAnimationCoordinator,
    SceneTransitionBlocker? sceneTransitionBlocker) : RegistrableVyrnBehaviour(gameSystems)
{
    public const string MainMenuScene = "MainMenuScene";
    public const string ConversationLoadingScene = "ConversationLoadingScene";
    public const string ConversationScene = "ConversationScene";
    public const string ProfileClosetScene = "ProfileClosetScene";
    public const string IntroQuestionnaireScene = "IntroQuestionnaireScene";

    private const int FramesToSettle = 2;

    public bool IsTransitioning => transitionAnimationCoordinator.IsTransitioning;

    /// <param name="onSceneOpened">Runs while the screen is still covered.</param>
    /// <param name="onComplete">Runs when the transition has ended.</param>
    public void OpenScene(string sceneName, TransitionAnimation animation, Action? onSceneOpened = null, Action? onComplete = null) =>
        StartRoutine(ChangeScene(sceneName, animation, onSceneOpened, onComplete));

    public void OpenMainMenuScene(TransitionAnimation transitionAnimation, Action? onComplete = null) =>
        OpenScene(MainMenuScene, transitionAnimation, onComplete: onComplete);

    public void OpenIntroQuestionnaireScene() => OpenScene(IntroQuestionnaireScene, TransitionAnimation.FadeInFadeOut);

    public void OpenConversationLoadingScene() => OpenScene(ConversationLoadingScene, TransitionAnimation.VerticalClap);

    public void OpenConversationScene() => OpenScene(ConversationScene, TransitionAnimation.FadeInFadeOut);

    public void OpenProfileClosetScene() => OpenScene(ProfileClosetScene, TransitionAnimation.MainTransition);

    private IEnumerator ChangeScene(string sceneName, TransitionAnimation animation, Action? onSceneOpened, Action? onComplete)
    {
        yield return transitionAnimationCoordinator.StartTransition(LoadScene(sceneName, onSceneOpened), animation, null, disableTouch: true);
        onComplete?.Invoke();
    }

    private IEnumerator LoadScene(string sceneName, Action? onSceneOpened)
    {
        var load = Catalogue.LoadScene(sceneName);
        yield return load;
        if (!load.Succeeded)
        {
            // The old scene is gone by now, so nothing else would ever be shown.
            StartupProblemScreen.Show(load.Error!.Message, "The game cannot go on");
            yield break;
        }

        // The new scene has its start step, and its queued events arrive, before the blocker is asked.
        yield return Wait.Frames(FramesToSettle);
        yield return Wait.While(() => sceneTransitionBlocker?.IsTransitionBlocked() ?? false);

        // A callback that fails must not leave the screen covered.
        Log.Guard(onSceneOpened);
        EventQueue.CallEvent(new SceneLoadedEvent(this, sceneName));
    }
}
