/*
 * Sets up the common ground for tests of story reading: a rebooted game whose stories are replaced
 * by three small ones, with a purse of ten keys. The constructor reboots, launches with the test
 * catalogue and fills the purse, in that order, before a derived test runs. A test then opens a
 * story and leaves it, which changes the shared story state and the wallet that the properties
 * read afresh at each use. Opening and leaving both run the game until the reading flag has
 * changed, so the calls must come in pairs.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The started game with a small catalogue of its own, and empty scenes in place of the screens.</summary>
public abstract class StoryServicesTest : GameTest
{
    protected const int StoryId = 12;
    protected const int UnfinishedStoryId = 13;
    protected const int BonusSceneId = 14;

    private const string StoryDefaults = """
        {choiceCostCategories:{},defaultCarouselStory:12,defaultFirstReadingRewardAmount:3,
         defaultStoryEndReward:{type:currency,value:Gems,amount:50}}
        """;

    /// <summary>
    /// The base must not launch by itself, because the launch has to go through
    /// LaunchWithTestStories to get the test catalogue.
    /// </summary>
    protected StoryServicesTest(bool debug = false)
        : base(launch: false)
    {
        Reboot(debug);
        LaunchWithTestStories();
        Wallet.SetResource(CurrencyType.Keys.ToItem(10));
    }

    protected StoryReadingController Reading => Shared.Story.Require<StoryReadingController>();

    /// <summary>
    /// Follows StoryId alone: progress made in the unfinished or the bonus story does not show
    /// here.
    /// </summary>
    protected StoryState State => Shared.Narrative.NarrativeState.GetStoryState(StoryId)!;

    protected int Keys => Wallet.GetAmountForItem(CurrencyType.Keys.ToItem(1));

    protected IResourceTransactionHandler Wallet => Shared.Resources.Require<ResourceController>().ResourceTransactionHandler;

    protected static T Decoded<T>(string text) where T : IDecodable, new()
    {
        var decoded = new T();
        Assert.True(decoded.Decode(new JsonDecoder(text)));
        return decoded;
    }

    /// <summary>
    /// The empty scenes are registered before the game runs on, and the profiles are swapped only
    /// after GameLoadedEvent, since the shipped ones are read first and those that are neither
    /// stories nor conversations are kept.
    /// </summary>
    protected void LaunchWithTestStories()
    {
        BeginLaunch();
        foreach (var scene in new[] { SceneLoader.IntroQuestionnaireScene, SceneLoader.MainMenuScene, SceneLoader.ConversationLoadingScene })
        {
            Catalogue.AddScene(scene, () => []);
        }

        RunUntil(() => Events.OfType<GameLoadedEvent>().Any());
        var shipped = Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>();
        Shared.Profiles.ParametersContainer.Parameters![typeof(StoryParameters)] = Decoded<StoryParameters>(StoryDefaults);
        // Story 12 has all three episodes available and story 13 only one of three. Episode 101
        // belongs to all three stories, so a change to its prices touches each of them.
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. shipped.Where(profile => profile is not (StoryProfile or ConversationProfile)),
            Story(StoryId, "conversationIds:[101,102,103],isFinished:true", available: 3),
            Story(UnfinishedStoryId, "conversationIds:[101,102,103],isFinished:false", available: 1),
            Story(BonusSceneId, "conversationIds:[101],isFinished:true,isBonusScene:true", available: 1),
            Decoded<ConversationProfile>("{id:101,title:One,description:A,rereadPrice:2}"),
            Decoded<ConversationProfile>("{id:102,title:Two,description:B,price:0,endReward:7}"),
            Decoded<ConversationProfile>("{id:103,title:Three,description:C}"),
        ]);
        Shared.Narrative.NarrativeState.StartingStoryGenre = StoryGenre.Mystery;
        AwaitScene();
    }

    protected void Open(int storyId = StoryId)
    {
        Assert.True(Reading.ReadStory(storyId, "Test"));
        RunUntil(() => Shared.Reading.IsReading);
        AwaitScene();
    }

    /// <summary>Does what the reading scene does when it is left.</summary>
    protected void Leave(bool completed)
    {
        if (completed)
        {
            // The progress is written before the ending is queued, so whoever handles the event
            // finds the index already moved on. An uncompleted reading leaves the state as it was.
            var story = Shared.Reading.RequireStoryState();
            story.ConversationIndex++;
            story.RemoveConversationState(Shared.Reading.ReadingConversationId);
            story.AddPreviouslyReadConversation(Shared.Reading.ReadingConversationId);
        }

        Shared.Reading.QueueReadingEndedEvent(this, completed);
        RunUntil(() => !Shared.Reading.IsReading);
    }

    protected void ReadEpisodes(int count, int storyId = StoryId)
    {
        for (var episode = 0; episode < count; episode++)
        {
            Open(storyId);
            Leave(completed: true);
        }
    }

    protected List<T> Raised<T>()
    {
        // A step runs first, so that events still waiting in the queue can be delivered before
        // they are collected.
        Step();
        return [.. Events.OfType<T>()];
    }

    /// <summary>
    /// The details are pasted in as bare JSON members with a comma after them, so they must be
    /// neither empty nor end in a comma.
    /// </summary>
    private static StoryProfile Story(int id, string details, int available)
    {
        var story = Decoded<StoryProfile>($$"""
            {id:{{id}},{{details}},publishedConversationsCount:3,plannedNumberOfEpisodes:3,title:T,creators:C,storyGenres:[Mystery],
             defaultPlayerName:Ann,meters:[{name:Nerve,maxPoints:9}]}
            """);
        story.LocalizedConversationsCount = available;
        return story;
    }
}
