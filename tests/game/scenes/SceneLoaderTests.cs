/*
 * Covers which scene a launch opens first and how SceneLoader treats blocks and overlapping
 * requests. Both tests begin the launch by hand, swap the real scenes for empty ones and let the
 * first scene come up. In the second, the callbacks write to _calls, so the list gives the order
 * in which the loader ran them.
 */
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class SceneLoaderTests() : GameTest(launch: false)
{
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData(false, SceneLoader.IntroQuestionnaireScene)]
    [InlineData(true, SceneLoader.MainMenuScene)]
    public void The_first_scene_is_the_questionnaire_until_a_story_is_chosen(bool hasChosen, string scene)
    {
        BeginWithEmptyScenes();
        // Null means that no story was chosen; even the default genre counts as a choice.
        Shared.Narrative.NarrativeState.StartingStoryGenre = hasChosen ? default(StoryGenre) : null;
        AwaitScene();

        Assert.Equal(scene, Scenes.Current);
        Assert.Equal(scene, Events.OfType<SceneLoadedEvent>().Single().SceneName);
    }

    [Fact]
    public void A_scene_stays_covered_until_every_block_is_lifted_and_a_second_request_meanwhile_only_completes()
    {
        BeginWithEmptyScenes();
        AwaitScene();
        var (loader, holder) = (Service<SceneLoader>(), new DoubleBlocker());
        Catalogue.AddScene("Held", () => [holder.On("Holder")]);

        loader.OpenScene("Held", TransitionAnimation.FadeInFadeOut, Note("opened"), Note("complete"));
        // This request arrives while Held is still opening: it opens nothing and its first
        // callback never runs, only its completion.
        loader.OpenScene(SceneLoader.MainMenuScene, TransitionAnimation.None, Note("second opened"), Note("second complete"));
        Run(2);
        EventQueue.CallEvent(new UnblockSceneTransitionEvent(holder));
        // The holder blocked twice and has lifted one block. This unblock comes from an object
        // that never blocked, so it must not count as the second, and the scene stays covered.
        EventQueue.CallEvent(new UnblockSceneTransitionEvent(this));
        Run(2);
        Assert.Equal(["second complete"], _calls);

        EventQueue.CallEvent(new UnblockSceneTransitionEvent(holder));
        Step(3);
        Assert.Equal(["second complete", "opened"], _calls);

        AwaitScene();
        Assert.Equal(["second complete", "opened", "complete"], _calls);
        Assert.Equal("Held", Scenes.Current);
    }

    private Action Note(string call) => () => _calls.Add(call);

    private void BeginWithEmptyScenes()
    {
        BeginLaunch();
        Catalogue.AddScene(SceneLoader.MainMenuScene, () => []);
        Catalogue.AddScene(SceneLoader.IntroQuestionnaireScene, () => []);
    }

    private sealed class DoubleBlocker : EventScheduler
    {
        protected override void OnStart()
        {
            CallEvent(new BlockSceneTransitionEvent(this));
            CallEvent(new BlockSceneTransitionEvent(this));
        }
    }
}
