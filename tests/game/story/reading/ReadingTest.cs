/*
 * Starts the game on episodes that a test writes itself and moves it between the main menu and the
 * conversation scene. A test builds entries with Says, Narrates, Enters and Adds, joins them with
 * Episode and hands the results to LaunchWith, which keeps them in _episodes so that Relaunch can
 * register the same ones again. Open then begins the story, and the Await methods run frames until
 * the scene asked for is up. Reading, Flow, Wallet and the like look their object up at each use,
 * so no reference is kept from one launch to the next.
 */
using Vestrel.Autoplay;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The real reading scenes, with short scripts in place of the first story's episodes and an empty main menu.</summary>
public abstract class ReadingTest() : GameTest(launch: false)
{
    protected const int StoryId = 1;
    protected const int Maren = 101;
    protected const int Jonah = 102;

    /// <summary>
    /// Added to an episode's position, counted from 0, so three episodes are registered as
    /// instructions101, instructions102 and instructions103.
    /// </summary>
    private const int FirstEpisodeId = 101;

    private string[] _episodes = [];

    protected StoryReadingController Reading => Shared.Story.Require<StoryReadingController>();

    protected StoryState State => Shared.Narrative.NarrativeState.GetStoryState(StoryId)!;

    protected static ConversationFlowController Flow => Service<ConversationFlowController>();

    protected int Gems => Wallet.GetAmountForItem(CurrencyType.Gems.ToItem(1));

    protected int Keys => Wallet.GetAmountForItem(CurrencyType.Keys.ToItem(1));

    protected IResourceTransactionHandler Wallet => Shared.Resources.Require<ResourceController>().ResourceTransactionHandler;

    protected static bool Shows(Target target) => target.Find().Any();

    /// <summary>An episode file. An entry's id is its position, counted from 1.</summary>
    protected static string Episode(params IEnumerable<string> entries) =>
        "[" + string.Join(",\n", entries.Select((entry, index) => $"{{id:{index + 1},{entry}}}")) + "]";

    protected static string Says(string text, int character = Maren) => $"type:dialogue_line,character:{character},text:\"{text}\"";

    protected static string Narrates(string text) => $"type:narration,text:\"{text}\"";

    protected static string Enters(int character = Maren) => $"type:enter,character:{character},to:1";

    protected static string Adds(string key, int amount, bool toStory = false) =>
        $"type:note,key:{key},text:\"{amount}\",addNumbers:true,saveToStory:{(toStory ? "true" : "false")}";

    protected void LaunchWith(bool debug, params string[] episodes)
    {
        _episodes = episodes;
        Reboot(debug);
        LaunchWithEpisodes();
    }

    protected void LaunchWith(params string[] episodes) => LaunchWith(debug: false, episodes);

    /// <summary>
    /// Closes the game and launches it again, without the Reboot that LaunchWith does first. It
    /// needs an earlier LaunchWith, since _episodes is empty until then.
    /// </summary>
    protected void Relaunch()
    {
        Close();
        LaunchWithEpisodes();
    }

    /// <summary>Closes the window and returns to the episode, by way of the main menu if a daily gift leads there first.</summary>
    protected void RelaunchAndResume()
    {
        Relaunch();
        if (!Shared.Reading.IsReading)
        {
            Reading.ReadStory(StoryId, "Test");
        }

        AwaitEpisode();
    }

    protected void Open()
    {
        Assert.True(Reading.ReadStory(StoryId, "Test"));
        AwaitEpisode();
    }

    protected static void AwaitEpisode()
    {
        AwaitScene(SceneLoader.ConversationScene);
        // Reaching the scene is not enough: the conversation flow must have initialised as well
        // before a test acts on the episode.
        RunUntil(() => Flow.Initialized);
    }

    protected static void AwaitScene(string name)
    {
        RunUntil(() => Scenes.Current == name);
        AwaitScene();
    }

    protected void GoHome()
    {
        EventQueue.CallEvent(new SimulateHomeButtonClickEvent(this));
        AwaitScene(SceneLoader.MainMenuScene);
    }

    private void LaunchWithEpisodes()
    {
        DebugSettings.SetInterstitialsEnabled(false);
        BeginLaunch();
        // Both scenes are given no objects. They are registered after BeginLaunch but before the
        // wait below starts to run frames.
        Catalogue.AddScene(SceneLoader.IntroQuestionnaireScene, () => []);
        Catalogue.AddScene(SceneLoader.MainMenuScene, () => []);
        foreach (var (index, episode) in _episodes.Index())
        {
            Catalogue.AddObject($"instructions{FirstEpisodeId + index}", episode, "en:Instructions");
        }

        RunUntil(() => Events.OfType<GameLoadedEvent>().Any());
        Shared.Narrative.NarrativeState.StartingStoryGenre = StoryGenre.Mystery;
        Step(2);
        AwaitScene();
    }
}
