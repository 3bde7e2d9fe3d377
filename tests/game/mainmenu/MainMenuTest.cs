/*
 * Sets up the small catalogue that the main menu tests share, and gives them helpers to record
 * reading progress, open the menu and clear popups. The constructor swaps the profiles in and
 * marks story 6 as seen before it waits for the scene, so a derived test starts with both in
 * place. Decoded builds profiles from loosely written JSON and fails the test if decoding is
 * refused.
 */
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The real main menu over a catalogue of six stories: 1 to 5 can be read, and 6 is coming soon and has been offered.</summary>
public abstract class MainMenuTest : GameTest
{
    protected MainMenuTest()
    {
        var shipped = Shared.Profiles.ProfilesContainer.GetAllProfilesIncludingDerived<Profile>();
        // Shipped stories, episodes and shelves are dropped and other profiles kept. The second
        // shelf also lists 77 and 9999, which match none of the six stories, so the menu has to
        // cope with unknown IDs.
        Shared.Profiles.ProfilesContainer = ProfilesContainer.Of(
        [
            .. shipped.Where(profile => profile is not (StoryProfile or ConversationProfile or ShelfProfile)),
            .. Enumerable.Range(1, 6).SelectMany(StoryWithEpisodes),
            Decoded<ShelfProfile>("""{id:1,shelfType:0,title:Mine,titleBackgroundColor:"#FFFFFF"}"""),
            Decoded<ShelfProfile>("""{id:2,shelfType:2,title:Picks,titleBackgroundColor:"#FFFFFF",storyIds:[77,3,9999,2,1,4,5]}"""),
            Decoded<ShelfProfile>("""{id:3,shelfType:1,title:Mystery,titleBackgroundColor:"#FFFFFF",storyIds:[6,2,3]}"""),
            Decoded<ShelfProfile>("""{id:4,shelfType:3,title:Soon,titleBackgroundColor:"#FFFFFF"}"""),
        ]);
        Narrative.AddSeenComingSoonId(6);
        AwaitScene();
    }

    protected NarrativeState Narrative => Shared.Narrative.NarrativeState;

    protected StoryReadingController Reading => Shared.Story.Require<StoryReadingController>();

    protected static T Decoded<T>(string text) where T : IDecodable, new()
    {
        var decoded = new T();
        Assert.True(decoded.Decode(new JsonDecoder(text)));
        return decoded;
    }

    /// <summary>
    /// The ending is set on the state before the story is started with it. Without an ending the
    /// story counts episodesRead only.
    /// </summary>
    protected StoryState Progress(int storyId, int episodesRead, StoryEndingType? ending = null)
    {
        var state = new StoryState(storyId) { ConversationIndex = episodesRead, CheckpointConversationIndex = 0 };
        if (ending is { } kind)
        {
            state.SetStoryEnding(kind);
        }

        Narrative.StartStory(storyId, state);
        return state;
    }

    /// <summary>Opens the menu and closes whatever popups greet the player.</summary>
    protected static void OpenHome()
    {
        OpenScene(SceneLoader.MainMenuScene);
        DismissPopups();
    }

    /// <summary>
    /// Returns once about 180 frames in a row show no open popup, since each one closed starts the
    /// count again. It also returns quietly if the popup sought by until never comes, so the caller
    /// must check for it. A match is left open.
    /// </summary>
    internal static void DismissPopups(Func<UI.MenuView, bool>? until = null)
    {
        for (var frame = 0; frame < 180; frame++)
        {
            Step();
            if (Scenes.Find<UI.MenuView>() is { State: UI.ViewState.Open } popup)
            {
                if (until?.Invoke(popup) == true)
                {
                    return;
                }

                popup.Exit();
                frame = 0;
            }
        }
    }

    /// <summary>
    /// Episode IDs are the story's ID followed by 01 or 02, so story 6 has 601 and 602. Its
    /// localized count of 0 is what sets it apart from the readable five.
    /// </summary>
    private static Profile[] StoryWithEpisodes(int id)
    {
        var story = Decoded<StoryProfile>($$"""
            {id:{{id}},title:Tale{{id}},creators:C,storyGenres:[Mystery],conversationIds:[{{id}}01,{{id}}02],isFinished:true,
             publishedConversationsCount:2,plannedNumberOfEpisodes:2,defaultPlayerName:Ann}
            """);
        story.LocalizedConversationsCount = id == 6 ? 0 : 2;
        return
        [
            story,
            Decoded<ConversationProfile>($"{{id:{id}01,title:First,description:A,rereadPrice:999}}"),
            Decoded<ConversationProfile>($"{{id:{id}02,title:Second,description:B}}"),
        ];
    }
}
