/*
 * Checks how many episodes of a story can be read, given the number published and the instruction
 * files present. Files for 1, 2 and 4 are written before a reboot makes the content known; the gap
 * at 3 serves both tests. The updater takes its count when the profiles are announced as loaded,
 * while the loader is asked directly.
 */
using Vestrel.Folivar.Core;
using Vestrel.Folivar.Story;
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Tests;

public sealed class EpisodeFilesTests : EngineTest
{
    public EpisodeFilesTests()
    {
        var folder = Directory.CreateDirectory(Path.Combine(ContentFolder, "Folivar/Assets/Episodes/en")).FullName;
        foreach (var id in new[] { 1, 2, 4 })
        {
            File.WriteAllText(Path.Combine(folder, $"instructions{id}.json"), $"[{id}]");
        }

        Reboot();
    }

    /// <summary>
    /// With 1 published, the file of episode 2 does not help. With 4 published, counting stops at
    /// the missing 3, so 2 are available although 4 has a file. One further cell follows the
    /// available ones.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    public void Episodes_are_available_up_to_the_first_that_is_unpublished_or_has_no_file(int published, int available)
    {
        var story = new StoryProfile();
        story.Decode(new JsonDecoder($"{{id:1,conversationIds:[1,2,3,4],publishedConversationsCount:{published}}}"));
        Spawn(new ProfileLocaleUpdater(new ProfilesDataAccessor { ProfilesContainer = ProfilesContainer.Of(story) }));
        Assert.True(story.IsComingSoon);

        EventQueue.CallEventSync(new ProfilesLoadedEvent(this, ProfilesContainer.Of(story)));

        Assert.Equal((available, available + 1), (story.AvailableConversationsCount, story.CellsCount));
    }

    [Fact]
    public void The_loader_gives_an_episode_its_own_file_or_nothing()
    {
        var loader = new LocalizedConversationLoader(new InstructionFileAddressFactory(), InstructionFileAddressFactory.TableName);

        Assert.Equal("[2]", Await(loader.Load(2)));
        Assert.Null(Await(loader.Load(3)));
    }
}
