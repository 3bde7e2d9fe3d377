/*
 * Deletes one look file from the game's content, plays a short offline session, and compares the
 * saved inventory and narrative state before and after.
 */
using Vestrel.Folivar.Tests.Damages;

namespace Vestrel.Folivar.Tests;

public sealed class MissingLookFileTests : PlayedGameTest
{
    [Theory]
    [InlineData("characterLookConfig.json")]
    [InlineData("characterColorMapping.json")]
    public void Without_a_look_file_the_game_starts_and_keeps_the_players_clothes_and_looks(string file)
    {
        var saved = Looks();
        Assert.Contains("Outfit", saved.Clothes);
        File.Delete(Path.Combine(ContentFolder, "Folivar", "Assets", "GameData", file));

        Launch(online: false);
        Assert.True(IsInAScene);
        Run(2);
        // Ends the session before the save file is read for the second time.
        Runtime.Shutdown();

        Assert.Equal(saved, Looks());
        AcceptComplaints(file);
    }

    private (string Clothes, string Story) Looks()
    {
        var text = File.ReadAllText(InData(SaveFile));
        // Cuts the text after the last closing brace, because the parser must not see whatever
        // follows the JSON in the save file.
        var save = JsonNode.Parse(text[..(text.LastIndexOf('}') + 1)]);
        return (save["PlayerStateAccessor"]["inventory"].ToString(), save["NarrativeStateAccessor"].ToString());
    }
}
