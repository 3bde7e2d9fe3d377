/*
 * Checks the shipped episode files of each language: that they decode, flow, refer to existing
 * things and agree with the story records. EpisodesIn pairs each file with its story, and Faults
 * joins three checks on it: decoding by the game's own instruction factory, the walk of
 * EpisodeScript and the lookups of EpisodeReferences. One test feeds small broken scripts to the
 * same Faults, which shows that the checks do report.
 */
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>Walks every episode that the game ships, in every language.</summary>
public sealed class EpisodeTests : GameTest
{
    /// <summary>
    /// Takes the ids 1 and 2 and brings character 101 on the scene, so the mistakes start at id 3
    /// and may let 101 speak.
    /// </summary>
    private const string Beginning = "{type:scene,id:1,location:1},{type:enter,id:2,character:101}";

    private List<StoryProfile> Stories => Shared.Profiles.ProfilesContainer.GetAllProfiles<StoryProfile>();

    private static string[] Languages => Directory.GetDirectories(Path.Combine(Catalogue.AssetsFolder, "Episodes"));

    [Fact]
    public void Every_episode_can_be_read_along_all_its_ways()
    {
        var factory = SceneFactory();
        // Listed once, because EpisodesIn is lazy and would read and parse the files again for the
        // second check.
        var episodes = Languages.SelectMany(EpisodesIn).ToList();

        Assert.NotEmpty(episodes);
        AssertNone(episodes.SelectMany(episode => Faults(episode.Script, episode.Story, factory).Select(fault => $"{episode.Path}: {fault}")));
    }

    [Fact]
    public void Every_kind_of_instruction_is_met_in_some_story()
    {
        var used = Languages.SelectMany(EpisodesIn).SelectMany(episode => episode.Script.Instructions).Select(entry => entry["type"].AsText);

        // Names the one type that may stay unused. A type newly added to the factory fails here
        // until some story uses it.
        Assert.Equal(["debug_finish_conversation"], SceneFactory().TypeKeys.Except(used));
    }

    /// <summary>
    /// Uids are compared within one language only, so the translations of an option may share
    /// theirs.
    /// </summary>
    [Fact]
    public void No_two_options_share_a_uid() => AssertNone(
        from language in Languages
        from same in EpisodesIn(language).SelectMany(episode => episode.Script.OptionUids).GroupBy(uid => uid)
        where same.Count() > 1
        select $"{language}: the uid \"{same.Key}\" is repeated");

    /// <summary>
    /// Ids must run on from the story's first: if that is 101, the third must be 103. The order is
    /// checked for unpublished episodes too, but a record and availability are demanded only below
    /// the published count.
    /// </summary>
    [Fact]
    public void Episodes_are_numbered_in_order_and_the_published_ones_have_a_record_and_a_file() => AssertNone(
        from story in Stories
        where !story.IsComingSoon
        from episode in story.ConversationIds.Index()
        let isThere = episode.Index < story.AvailableConversationsCount
            && Shared.Profiles.ProfilesContainer.GetProfile<ConversationProfile>(episode.Item) is not null
        where episode.Item != story.ConversationIds[0] + episode.Index || (episode.Index < story.PublishedConversationsCount && !isThere)
        select $"{story.Title}: episode {episode.Item} is out of order, or lacks its record or its file");

    /// <summary>
    /// Both ways of reading must give the same ids and texts in the same order, so a skipped or
    /// swapped entry fails as well.
    /// </summary>
    [Fact]
    public void Every_episode_file_gives_the_same_entries_when_they_are_copied_without_their_trees() => AssertNone(
        from language in Languages
        from path in Directory.GetFiles(language, "instructions*.json")
        let text = File.ReadAllText(path)
        where !JsonNode.ParseElements(text, entry => $"{entry["id"].AsInt} {entry}")!.SequenceEqual(CopiedEntries(text))
        select $"{path}: an entry is copied otherwise than its tree prints it");

    [Fact]
    public void The_walk_finds_what_an_author_can_get_wrong()
    {
        (string Entries, string Fault)[] mistakes =
        [
            ("{type:dialog,id:3}", "dialog 3: the type is unknown"),
            ("{type:narration,id:3}", "narration 3: a required key is missing"),
            ("{type:zoom_in,id:2}", "zoom_in 2: the id is repeated"),
            ("{type:zoom_in,id:3,next:9}", "zoom_in 3: nothing has the id 9"),
            ("{type:zoom_in,id:3,next:5},{type:zoom_out,id:4},{type:zoom_out,id:5}", "zoom_out 4: nothing leads here"),
            ("{type:choice,id:3,choiceId:a,character:101,text:a,options:[{uid:a,text:a}]}", "choice 3: nothing has the id 0"),
            ("{type:if,id:3,conditions:[{lval:a,op:'=',rval:b,next:5}]},{type:enter,id:4,character:0},{type:dialogue_line,id:5,text:a}",
                "dialogue_line 5: the speaker has not entered"),
            ("{type:checkpoint,id:3}", "checkpoint 3: no plain line stands before it"),
            ("{type:enter,id:3,character:199}", "enter 3: there is no character 199"),
            ("{type:scene,id:3,location:999}", "scene 3: there is no location 999"),
            ("{type:move_camera,id:3,point:6}", "move_camera 3: there is no point 6"),
            ("{type:showcase,id:3,item:999}", "showcase 3: there is no item 999"),
            ("{type:sound_state,id:3,state:track,value:ambRain}", "sound_state 3: there is no value \"ambRain\""),
        ];
        // The exact fault list is compared, so a mistake that sets off a second fault fails too.
        // Each sample must be right in all else: the last entry may simply run off the end, but a
        // jump needs a target.
        var factory = SceneFactory();

        // Single quotes become double ones before parsing, which lets the samples above write '='
        // without escapes.
        Assert.All(mistakes, mistake => Assert.Equal(
            [mistake.Fault], Faults(new EpisodeScript($"[{Beginning},{mistake.Entries}]".Replace('\'', '"')), Stories[0], factory)));
    }

    private static List<string> CopiedEntries(string text)
    {
        List<string> entries = [];
        JsonNode.ParseEachElementText(text, "id", (entry, id) => entries.Add($"{id.AsInt} {entry}"));
        return entries;
    }

    /// <summary>
    /// Takes the factory from the conversation scene itself, inactive objects included, so the
    /// tests know just the types set up there. Single fails if the roots yield none or more than
    /// one.
    /// </summary>
    private static ConversationInstructionFactory SceneFactory() => Catalogue.Get<SceneObject[]>(SceneLoader.ConversationScene)
        .Select(root => root.GetInChildren<ConversationInstructionFactory>(includeInactive: true))
        .OfType<ConversationInstructionFactory>()
        .Single();

    /// <summary>
    /// Ids without a file in this language are passed over silently; the numbering test is the one
    /// that asks for published episodes to be there.
    /// </summary>
    private IEnumerable<(string Path, StoryProfile Story, EpisodeScript Script)> EpisodesIn(string language) =>
        from story in Stories
        from id in story.ConversationIds
        let path = Path.Combine(language, $"instructions{id}.json")
        where File.Exists(path)
        select (path, story, new EpisodeScript(File.ReadAllText(path)));

    private IEnumerable<string> Faults(EpisodeScript script, StoryProfile story, ConversationInstructionFactory factory)
    {
        // An unknown type is never handed to CreateInstruction, since the "or" stops first. A
        // known one decodes the entry's printed text, and a false result is reported as a missing
        // key.
        var unreadable =
            from entry in script.Instructions
            let type = entry["type"].AsText
            let isKnown = factory.TypeKeys.Contains(type)
            where !isKnown || !factory.CreateInstruction(type).Decode(new JsonDecoder(entry.ToString()))
            select EpisodeScript.Report(entry, isKnown ? "a required key is missing" : "the type is unknown");

        // Decoding faults come first, then flow, then references. Unknown types do not stop the
        // later checks, so one entry can be reported by several.
        return unreadable.Concat(script.FaultsOfFlow()).Concat(new EpisodeReferences(Shared, story).Missing(script));
    }
}
