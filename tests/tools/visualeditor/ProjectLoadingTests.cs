/*
 * Covers how a project is chosen, loaded, reloaded and replaced, and what the author sees when a
 * load fails. Most tests damage or swap files in a project copy, start the editor, and follow it
 * through the path popup until the skeleton dropdown shows that loading is done. A few call the
 * loading handler, the settings task or the popup controller directly. Errors that a test provokes
 * are claimed with ExpectError.
 */
using Vestrel.Folivar.Closet;

namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class ProjectLoadingTests : EditorTest
{
    private string ColorsFile => InAssets(ClosetColorsProvider.AssetPath);

    [Fact]
    public void A_wrong_folder_is_refused_and_the_right_one_is_remembered()
    {
        Preferences.SetString("ProjectPath", "/gone");
        TessavelEditor.Start(Assets);
        Player.Wait("/gone");
        Step(2);
        Assert.Equal(0, ((Target)"/gone").Find().First().Subject!.AnchoredPosition.X);
        Player.Tap("@setPathButton");
        Player.Wait("@incorrectPathMessage");
        Assert.True(Scenes.Find<TextField>()!.SceneObject.HasClass("input-error"));
        Assert.Empty(((Target)"Cancel").Find());

        Enter("@pathInputField", Project);
        Player.Tap("@setPathButton");
        Player.Wait("@skeletonDropdown");
        Assert.Equal(Project, Preferences.GetString("ProjectPath"));
        Assert.Equal(11, Look.GetItem("Shirt"));
    }

    [Fact]
    public void A_failed_load_never_locks_the_author_out()
    {
        File.Move(ColorsFile, ColorsFile + ".away");
        TessavelEditor.Start(Assets);
        Player.Wait("@SetProjectPathPopup");
        ExpectError("ClosetColorsProvider.asset");
        File.Move(ColorsFile + ".away", ColorsFile);
        Player.Tap("@setPathButton");
        Player.Wait("@skeletonDropdown");

        File.WriteAllText(ProfileFile("closetRings"), "[{");
        // Ten seconds away must not cause a reload and eleven must, so the limit lies between the
        // two. The broken file written above shows which happened: a reload would log a failure.
        ComeBackAfter(seconds: 10);
        Assert.DoesNotContain(Logged, entry => entry.IsFailure);
        // The second round shows that a failed reload neither stops the next one nor leaves the
        // progress popup standing.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ComeBackAfter(seconds: 11);
            ExpectError("closetRings.json");
            Player.Gone("@LoadingProgressPopup");
        }
    }

    [Fact]
    public void A_file_that_is_not_json_is_named_until_it_is_mended()
    {
        var rings = ProfileFile("closetRings");
        var shipped = File.ReadAllText(rings);
        File.WriteAllText(rings, "[{");
        TessavelEditor.Start(Assets);
        Player.Wait("closetRings.json cannot be loaded (line 1)");

        Player.Tap("@setPathButton");
        // Without these steps the wait below could be met by the message still on screen from the
        // first attempt.
        Step(2);
        Player.Wait("closetRings.json cannot be loaded (line 1)");
        File.WriteAllText(rings, shipped);
        Player.Tap("@setPathButton");
        Player.Wait("@skeletonDropdown");
        Player.Gone("@SetProjectPathPopup");
        ExpectError("closetRings.json");
    }

    [Fact]
    public void The_shipped_project_loads_without_a_warning()
    {
        Open();
        Assert.DoesNotContain(Logged, entry => entry.Kind == LogKind.Warning);
    }

    [Fact]
    public void Another_project_is_loaded_at_once_and_scripts_run_in_it()
    {
        var other = ProjectCopy.Make(GameContentFolder, Path.Combine(DataFolder, "other"));
        File.WriteAllText(Path.Combine(other, "Sources/Import/npcLooks.csv"), "id,skeleton,items,colors\n9901,Fox,Body=1 Eyes=1,");
        // With this one outfit in the other project, the list "Create New", "5" can come only from
        // its file.
        File.WriteAllText(Path.Combine(other, "Folivar/Assets/Resources/Profiles/closetOutfits.json"), """[{"id": 5, "items": {}}]""");
        Open();
        Click("@setProjectPathButton");
        Enter("@pathInputField", other);
        Click("@setPathButton");
        Assert.Equal(["Create New", "5"], Dropdown("@itemProfileIdDropdown").Options);

        Click("Import");
        Click("@importNpcLooksButton");
        Assert.Contains("9901", Dropdown("@npcIdDropdown").Options);
        // ProfileFile points into the first project, which must stay untouched although the import
        // ran after the switch.
        Assert.DoesNotContain("9901", File.ReadAllText(ProfileFile("npcLooks")));
    }

    [Fact]
    public void Of_two_records_with_one_id_the_first_stays()
    {
        // Index 1 repeats id 1 and is reported, so Rings stays 2 and not 3. The record with id 4
        // has no items and is not in the result either, which leaves the single entry asserted
        // below.
        File.WriteAllText(ProfileFile("closetRings"), """[{"id": 1, "items": {"Rings": 2}}, {"id": 1, "items": {"Rings": 3}}, {"id": 4}]""");
        var rings = Await(new DataLoadingHandler(Assets.Settings.Settings).LoadProfiles(typeof(ClosetRingsProfile), "closetRings.json"));

        ExpectError("Failed to parse profile of type ClosetRingsProfile at index 1");
        Assert.Equal(2, ((ClosetItemProfile)Assert.Single(rings).Value).Items["Rings"]);
    }

    /// <summary>
    /// The first shell cannot be started. The second starts but only prints its arguments back, so
    /// its output names no interpreter. Both must give null.
    /// </summary>
    [Theory]
    [InlineData("no-such-shell")]
    [InlineData("echo")]
    public void A_shell_that_names_no_interpreter_changes_nothing(string shell) =>
        Assert.Null(LoadEditorSettingsTask.GetPreferredPythonPath(shell));

    [Fact]
    public void A_popup_closed_while_it_waits_is_never_shown()
    {
        Open();
        var popups = Assets.UI.Require<PopupController>();
        // Only one popup shows at a time: the first is up while the other two wait their turn.
        var (first, withdrawn, last) = (Show(), Show(), Show());
        withdrawn.Destroy();
        Step();
        Assert.False(last.IsActiveInHierarchy);

        // Closing the first must pass over the withdrawn popup and bring up the last.
        first.Destroy();
        Step();
        Assert.True(last.IsActiveInHierarchy);

        var dropped = Show();
        // At this point the last popup is showing and the new one is waiting, so hiding has to
        // clear the queue too. The click that follows gets through only if no popup is left in its
        // way.
        popups.HideAllPopups();
        Step();
        Assert.False(dropped.IsActiveInHierarchy);
        Click("@nextExpressionButton");
        Assert.Equal("Smile", Look.Expression.ToString());

        SceneObject Show() => popups.ShowPopup("LoadingProgressPopup");
    }

    /// <summary>
    /// Leaves the window, moves the device clock on and returns, so the editor sees a long absence
    /// without the test waiting for it.
    /// </summary>
    private void ComeBackAfter(int seconds)
    {
        Runtime.SetFocus(false);
        DeviceClock.Shift(TimeSpan.FromSeconds(seconds));
        Runtime.SetFocus(true);
        Settle();
    }
}
