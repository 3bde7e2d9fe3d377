namespace Vestrel.Folivar.Story;

public interface IConversationOverlayHandler
{
    /// <summary>Clears the stage and plays a transition with nothing changing beneath it.</summary>
    void ShowOverlay(TransitionAnimation transitionAnimation, TransitionSetup? transitionSetup, Action? onFinish);
}

/// <summary>Plays the transitions of an episode, in the colour of the story's genre unless the episode names one.</summary>
public sealed class ConversationOverlayController(
    StoryVisualsSettings storyVisualsSettings,
    IConversationSceneCleaner conversationSceneCleaner,
    ReadingState readingState,
    TransitionAnimationCoordinator animationCoordinator) : VyrnBehaviour, IConversationOverlayHandler
{
    public void ShowOverlay(TransitionAnimation transitionAnimation, TransitionSetup? transitionSetup, Action? onFinish) =>
        StartRoutine(ShowOverlayRoutine(transitionAnimation, transitionSetup, onFinish));

    public IEnumerator RunTransitionWithAnimation(
        IEnumerator? body,
        TransitionAnimation transitionAnimation,
        TransitionSetup? transitionSetup,
        Action? onFinish)
    {
        SetColorIfNeeded(transitionSetup);

        // The coordinator drops a transition that is asked for during another, and the body with it.
        yield return Wait.While(() => animationCoordinator.IsTransitioning);
        yield return animationCoordinator.StartTransition(body, transitionAnimation, transitionSetup, disableTouch: true);
        onFinish?.Invoke();
    }

    private IEnumerator ShowOverlayRoutine(TransitionAnimation transitionAnimation, TransitionSetup? transitionSetup, Action? onFinish)
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        yield return RunTransitionWithAnimation(null, transitionAnimation, transitionSetup, onFinish);
    }

    private void SetColorIfNeeded(TransitionSetup? transitionSetup)
    {
        if (transitionSetup is { PrimaryColor: null } && readingState.ReadingStoryProfile is { } story)
        {
            transitionSetup.PrimaryColor = storyVisualsSettings.GetStoryGenreSetting(story.MainGenre)?.StoryGenreColor;
        }
    }
}
