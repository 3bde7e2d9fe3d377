/*
 * Checks what the editor writes when item profiles and premade looks are saved, and what it shows
 * afterwards. Tests put a known profile file in place, open the editor, choose items and save,
 * then compare the records in the file as compact JSON. Ids carry the skeleton: those below 10000
 * are offered for the female figure and those above for the male, and many expected values rest on
 * that. The first test goes on to start the game on the same project and plays a script in it.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;
using Vestrel.Profiles;

namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class SavingTests : EditorTest
{
    private const string ProfileIds = "@itemProfileIdDropdown";
    private const string Save = "@saveItemProfileButton";

    [Fact]
    public void A_new_outfit_gets_the_next_id_and_the_games_closet_offers_it()
    {
        // The next id is one above the highest in the skeleton's own range: 7 gives 8, and 10012
        // does not count because it belongs to the other skeleton.
        WriteOutfits(3, 7, 10012);
        var before = AllGameData();
        Open();
        Choose("@Earrings/itemIdDropdown", "2");
        Choose("@itemProfileCostCategoryDropdown", "fine");
        Click(Save);

        // Except compares path and text together, so a file is listed if its content changed or it
        // is new. Only the outfits may appear.
        Assert.Equal([ProfileFile("closetOutfits")], AllGameData().Except(before).Select(file => file.Key));
        Assert.Equal(
            [Outfit(3), Outfit(7), """{"id":8,"items":{"Shirt":11,"Bottom":11,"Earrings":2},"costCategory":"fine"}""", Outfit(10012)],
            Records("closetOutfits"));
        Assert.Equal(["Create New", "3", "7", "8"], Dropdown(ProfileIds).Options);
        // A save that succeeds takes the shirt off the figure, while one that fails leaves it on,
        // as the test of failing saves checks.
        Assert.Null(Look.GetItem("Shirt"));

        // The collection "avatar" lists 8 already.
        Runtime.Boot(new RuntimeOptions(DataFolder, Project) { IsStepped = true });
        // The project is the game's content folder here, so the closet reads the very file that
        // the editor has just written.
        TessavelGame.Start();
        Script(
            $"include \"{RepositoryFolder}/tests/playthroughs/first-launch.play\"",
            $"include \"{RepositoryFolder}/tests/playthroughs/steps/go-home.play\"",
            "tap \"Profile\"",
            "gone \"18\"",
            "tap @ClosetButton",
            "tap @CategoryOutfit",
            "run 1",
            "tap @Item8",
            "wait \"18\"");
    }

    [Fact]
    public void The_files_that_the_editor_saves_are_shipped_as_it_writes_them()
    {
        foreach (var type in ClosetItemCategories.CreateMapping().Mapping.Values.Append(typeof(PremadeLookProfile)))
        {
            var text = File.ReadAllText(ProfileFile(ProfileAttribute.GetKeyFor(type)));
            // Sorting by id and indenting by two spaces repeats the editor's own form. If a
            // shipped file differed, the first save would also rewrite records that nobody edited.
            JsonArray sorted = [.. ((JsonArray)JsonNode.Parse(text)).OrderBy(record => record["id"].AsInt)];
            Assert.Equal(sorted.ToIndentedString(2), text.ReplaceLineEndings());
        }
    }

    [Fact]
    public void Overlapping_saves_both_arrive_and_carry_strange_records_over()
    {
        // Saving 2 replaces both 2 and 2.0, since they are the same number, but keeps the text id
        // "2" as a strange record. Saving 5 adds a record, and 9 keeps its unknown field, in order
        // of id.
        File.WriteAllText(ProfileFile("closetOutfits"), """[{"id": 9, "new": true}, {"id": "2"}, {"id": 2}, {"id": 2.0}]""");
        // Each save has an updater of its own, so they can meet only at the file. The query is
        // lazy: WhenAll starts both saves by enumerating it, and a second pass would start them
        // again.
        var saves = new[] { 2, 5 }.Select(id => new ProfileUpdater(Assets.Settings.Settings)
            .SaveProfile(new ClosetItemProfile(id, "FullOutfit"), typeof(ClosetOutfitProfile)));
        Step();

        Assert.Equal([true, true], Await(Task.WhenAll(saves)));
        Assert.Equal(["""{"id":"2"}""", Outfit(2), Outfit(5), """{"id":9,"new":true}"""], Records("closetOutfits"));
    }

    /// <summary>
    /// The three rows fail at different stages: reading, as the file is no array; choosing an id,
    /// as 9999 is the last below the other skeleton's range; and writing.
    /// </summary>
    [Theory]
    [InlineData("{}", false, "Could not load existing profiles.")]
    [InlineData("""[{"id": 9999, "items": {}}]""", false, "no free id")]
    [InlineData("[]", true, "Failed to save profiles for type ClosetOutfitProfile")]
    public void A_save_that_fails_keeps_the_file_and_the_look(string file, bool blockWriting, string error)
    {
        File.WriteAllText(ProfileFile("closetOutfits"), file);
        if (blockWriting)
        {
            // A folder under the temporary file's name makes the write fail while the profile file
            // itself stays readable.
            Directory.CreateDirectory(ProfileFile("closetOutfits") + ".tmp");
        }

        Open();
        Click(Save);

        ExpectError(error);
        Assert.Equal(file, File.ReadAllText(ProfileFile("closetOutfits")));
        Assert.Equal(11, Look.GetItem("Shirt"));
    }

    [Fact]
    public void An_id_is_shown_only_for_the_subcategory_and_the_skeleton_that_it_was_loaded_for()
    {
        Open();
        Choose(ProfileIds, "2");
        // Loading an outfit replaces the separate pieces: the full outfit goes on and the shirt
        // comes off.
        Assert.Equal((2, null, "fine"), (Look.GetItem("FullOutfit"), Look.GetItem("Shirt"), Dropdown("@itemProfileCostCategoryDropdown").Text));
        Choose("@itemSubcategoryDropdown", "Hair");
        Assert.Equal("Create New", Dropdown(ProfileIds).Text);

        Choose(ProfileIds, "3");
        Click("NPCs");
        // This NPC is male, so hair profile 3, loaded for the female figure, must no longer be
        // shown, and the list now starts at 10001.
        Choose("@npcIdDropdown", "102");
        Click("Closet items");
        Assert.Equal(["Create New", "10001"], [Dropdown(ProfileIds).Text, Dropdown(ProfileIds).Options[1]]);

        Choose(ProfileIds, "10002");
        Click("Thumbnails");
        Click("Configurator");
        // Coming back from another tab has returned the figure to the female skeleton, so the male
        // id 10002 must be gone as well.
        Assert.Equal(["Female", "Create New"], [Dropdown("@skeletonDropdown").Text, Dropdown(ProfileIds).Text]);
    }

    [Fact]
    public void A_figure_of_another_skeleton_is_offered_only_its_own_item_profiles()
    {
        Open();
        Click("NPCs");
        Choose("@npcIdDropdown", "102");
        Click("Premade looks");

        Assert.Equal("Male", Dropdown("@skeletonDropdown").Text);
        // The first option is skipped because it stands for no item and has no id to check.
        Assert.All(Dropdown("@Outfit/itemIdDropdown").Options.Skip(1), id => Assert.StartsWith("1000", id));
    }

    [Fact]
    public void A_premade_look_survives_loading_and_saving()
    {
        const string WithLipstick =
            """{"id":4,"items":{"Outfit":4,"Makeup":3},"colors":{"Lips":3},"opacities":{"Makeup":0.8},"costCategory":"precious"}""";
        File.WriteAllText(ProfileFile("premadeLooks"), $"[{WithLipstick}]");
        Open();
        Click("Premade looks");
        Choose("@Outfit/itemIdDropdown", "9");
        Choose("@Earrings/itemIdDropdown", "3");
        Choose("@Rings/itemIdDropdown", "2");
        Click("@savePremadeLookButton");
        // The new look gets id 5, one above the 4 in the file. No cost category was chosen for it,
        // yet the saved record must carry one.
        string[] expected = [WithLipstick, """{"id":5,"items":{"Outfit":9,"Earrings":3,"Rings":2},"costCategory":"precious"}"""];
        Assert.Equal(expected, Records("premadeLooks"));

        // Saving a loaded look must replace its own record with the same content. A lost color,
        // opacity or cost category, or an added record, would show in the comparison.
        foreach (var id in new[] { "4", "5" })
        {
            Choose("@premadeLookIdDropdown", id);
            Click("@savePremadeLookButton");
            Assert.Equal(expected, Records("premadeLooks"));
        }
    }

    [Fact]
    public void A_premade_look_takes_nothing_that_was_chosen_for_another_skeleton()
    {
        File.WriteAllText(ProfileFile("premadeLooks"), "[]");
        WriteOutfits(3, 10001);
        Open();
        Click("Premade looks");
        Choose("@Earrings/itemIdDropdown", "3");
        Choose("@skeletonDropdown", "Male");
        Choose("@Outfit/itemIdDropdown", "10001");
        Click("@savePremadeLookButton");

        // The earrings chosen for the female figure are left out. With no looks in the file, the
        // first id for the male skeleton is 10001.
        Assert.Equal(["""{"id":10001,"items":{"Outfit":10001}}"""], Records("premadeLooks"));
    }

    /// <summary>
    /// Gives the record in the form that Records returns. The item number is the id without its
    /// skeleton offset, so 10012 gives FullOutfit 12. With three dollar signs, only triple braces
    /// insert a value and the JSON's own braces stay text.
    /// </summary>
    private static string Outfit(int id) => $$$"""{"id":{{{id}}},"items":{"FullOutfit":{{{id % 10000}}}}}""";

    private void WriteOutfits(params int[] ids) => File.WriteAllText(ProfileFile("closetOutfits"), $"[{string.Join(',', ids.Select(Outfit))}]");

    private IEnumerable<string> Records(string category) =>
        ((JsonArray)JsonNode.Parse(File.ReadAllText(ProfileFile(category)))).Select(record => record.ToString());

    private Dictionary<string, string> AllGameData() =>
        Directory.GetFiles(InAssets("Resources/Profiles")).ToDictionary(path => path, File.ReadAllText);

    /// <summary>
    /// Plays the steps in the game that is already running. The runner reads from a path, so they
    /// are written to a file first, and its output becomes the assertion's message on failure.
    /// </summary>
    private void Script(params string[] steps)
    {
        var (path, output, watch) = (Path.Combine(DataFolder, "steps.play"), new StringWriter(), new LogWatch());
        File.WriteAllLines(path, steps);
        Log.Written += watch.Report;
        Assert.True(new ScriptRunner(new RunningGame(), watch, output) { ShotFolder = DataFolder }.Play(path), output.ToString());
    }

    /// <summary>
    /// Lets the script runner advance the game that the test booted, through the test's own Step.
    /// Scripts played here must not restart the game, as that is not supported.
    /// </summary>
    private sealed class RunningGame : IGameHost
    {
        public void Frame() => Step();

        public void Close() => Runtime.Shutdown();

        public void Restart(bool letItSave) => throw new NotSupportedException();
    }
}
