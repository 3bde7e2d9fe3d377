using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The story services as start-up makes them, over a small catalogue and without any scene.</summary>
public abstract class StoryServicesTest : EngineTest
{
    protected const int StoryId = 12;
    protected const int UnfinishedStoryId = 13;
    protected const int BonusSceneId = 14;

    private const string StoryDefaults = """
        {choiceCostCategories:{},defaultCarouselStory:12,defaultFirstReadingRewardAmount:3,
         defaultStoryEndReward:{type:currency,value:Gems,amount:50}}
        """;

    protected StoryServicesTest(bool debug = false)
    {
        Reboot(debug);
        Shared = new SharedAssets(new GameSettings(new JsonObject()));
        Shared.Profiles.SetParameters(ParametersContainer.Of(Decoded<StoryParameters>(StoryDefaults)));
        Shared.Profiles.SetProfilesContainer(ProfilesContainer.Of(
            Decoded<CurrencyProfile>("{id:2,name:Keys,startingAmount:10}"),
            Story(StoryId, "conversationIds:[101,102,103],isFinished:true", available: 3),
            Story(UnfinishedStoryId, "conversationIds:[101,102,103],isFinished:false", available: 1),
            Story(BonusSceneId, "conversationIds:[101],isFinished:true,isBonusScene:true", available: 1),
            Decoded<ConversationProfile>("{id:101,title:One,description:A,rereadPrice:2}"),
            Decoded<ConversationProfile>("{id:102,title:Two,description:B,price:0,endReward:7}"),
            Decoded<ConversationProfile>("{id:103,title:Three,description:C}")));

        EventQueue.Subscribe<EventData>(Events.Add);
        ResourceTemplates.Register(Shared);
        StoryServiceTemplates.Register(Shared);
        foreach (var task in new ILoadingTask[] { new ResourcesTask(), new StoryTask() })
        {
            task.StartTask((_, _, _) => { });
            RunUntil(() => task.IsDone);
        }

        Step();
    }

    protected SharedAssets Shared { get; }

    protected List<EventData> Events { get; } = [];

    protected StoryReadingController Reading => Shared.Story.Require<StoryReadingController>();

    protected StoryState State => Shared.Narrative.NarrativeState.GetStoryState(StoryId)!;

    protected int Keys => Wallet.GetAmountForItem(CurrencyType.Keys.ToItem(1));

    protected IResourceTransactionHandler Wallet => Shared.Resources.Require<ResourceController>().ResourceTransactionHandler;

    protected static T Decoded<T>(string text) where T : IDecodable, new()
    {
        var decoded = new T();
        Assert.True(decoded.Decode(new JsonDecoder(text)));
        return decoded;
    }

    protected void Open(int storyId = StoryId)
    {
        Assert.True(Reading.ReadStory(storyId, "Test"));
        Step();
    }

    /// <summary>Does what the reading scene does when it is left.</summary>
    protected void Leave(bool completed)
    {
        if (completed)
        {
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
        Step();
        return [.. Events.OfType<T>()];
    }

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
