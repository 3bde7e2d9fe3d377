/*
 * Exercises the editor's import tab and the script runner behind it. Each test prepares input in
 * the project copy or in the text fields, drives the editor by clicks, and then reads the outcome
 * from the scene, the log or the project's files. Scripts run outside the editor, so a test has to
 * wait or settle before it looks at what they did.
 */
namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class ImportTests : EditorTest
{
    [Fact]
    public void A_painted_item_is_imported_and_can_be_worn()
    {
        using var painting = new Texture(1024, 2048);
        File.WriteAllBytes(Path.Combine(Project, "Sources/Import/Textures/f_rings_0004.png"), painting.EncodePng());
        Open();
        Click("Import");
        Click("@updateAssetCacheToggle");
        // The field holds a leading space and three spaces between the ids, while the command
        // awaited below has one space before each, so blanks must not become arguments of their
        // own.
        Enter("@itemsField", " rings_0004   rings_0001");
        Player.Tap("@importItemsButton");
        Player.Wait("-m Support.python.import.importCharacterTextures --updateCache f rings_0004 rings_0001");
        Click("@collapseButton");
        Player.Wait("f_rings_0001 is already in the project.");

        Click("Configurator");
        Choose("@Rings/itemIdDropdown", "4");
        Assert.Contains(Scenes.FindAll<WorldSprite>(includeInactive: true), layer => layer is { SceneObject.Name: "rings", Sprite: not null });

        Run(1.1);
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(Project, "Logs"))));
        // An exact start time can be compared only while the test's clock does not follow the real
        // one.
        Assert.StartsWith("Visual Editor Log - Started at 2027-01-15 12:00:00\n", log);
        Assert.Matches(@"\n\[Log\] .*Wrote .*f_rings_0004\.png\.\n", log);
    }

    [Fact]
    public void Scripts_run_in_turn_and_a_failed_one_still_completes()
    {
        Open();
        var runner = new ExternalScriptRunner(Assets.Settings.Settings, Assets.UI.Require<PopupController>());
        List<int> completed = [];
        // After sh -c, the next argument becomes $0, so the echo gives "[ one argument]" only if
        // the argument arrives whole with its leading space. The sleep keeps this command busy
        // while the others are queued: run side by side, 2 would complete before 1.
        runner.RunCommand("sh", ["-c", "sleep 0.1; echo \"[$0]\"", " one argument"], () => completed.Add(1));
        runner.RunCommand("no-such-program", null, () => completed.Add(2));
        // An empty module name is refused before anything is started, so its callback does not run
        // and 3 is missing from the expected list.
        runner.RunPythonModule("", null, () => completed.Add(3));
        runner.RunPythonScript("-V", null, () => completed.Add(4));
        Settle();

        Assert.Equal([1, 2, 4], completed);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("[ one argument]"));
        ExpectError("Error while running script: ");
        ExpectError("PythonScriptRunner: Module name invalid - ''");
        Player.Gone("@RunningScriptPopup");
        Player.Wait("@logsContainer");
    }

    [Theory]
    [InlineData("npcLooks.csv", "id,skeleton,items,colors\n1,Fox,Tail=1,", "@importNpcLooksButton", "line 2: there is no item type 'Tail'")]
    [InlineData("npcLooks.csv", "id,name", "@importNpcLooksButton", "needs the columns id, skeleton, items, colors")]
    [InlineData("lookSlots.csv", "slot,order,skeletons\nhead,1,f\nrings,top,f", "@importLookConfigButton", "line 3: 'top' is not a whole number")]
    public void Bad_input_is_named_and_changes_nothing(string table, string text, string button, string complaint)
    {
        string[] targets = [ProfileFile("npcLooks"), InAssets("GameData/characterLookConfig.json")];
        // ToList reads the files now. A lazy query would read them only at the final comparison,
        // and so compare the files with themselves.
        var before = targets.Select(File.ReadAllText).ToList();
        File.WriteAllText(Path.Combine(Project, "Sources/Import", table), text);
        Open();
        Click("Import");
        Click(button);

        ExpectError(complaint);
        Assert.Equal(before, targets.Select(File.ReadAllText));
    }
}
