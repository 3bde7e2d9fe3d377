/*
 * Breaks one thing the start-up depends on and checks that the player is told and can act. A
 * damaged content file or a blocked log ends in AssertToldOf, which waits for the file's name,
 * quits and accounts for the logged error. A content folder that goes missing must instead lead to
 * a retry that completes the loading.
 */
using Vestrel.Folivar.Launch;
using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

/// <summary>These start the game on links to the real content, so that each can break a file of its own.</summary>
public sealed class StartupProblemTests : EngineTest
{
    private readonly Player _player = new();

    public StartupProblemTests()
    {
        LinkContent();
        Reboot();
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("Folivar/Assets/Resources/Profiles/currencies.json")]
    public void A_broken_file_is_named_to_the_player(string file)
    {
        var path = Path.Combine(ContentFolder, file);
        // Deleted first, so that the broken text becomes a new file; writing to the existing path
        // could go through the link and damage the real content.
        File.Delete(path);
        File.WriteAllText(path, "[{");
        Reboot(); // the content's names are read on a worker, which might otherwise have looked while the file was away

        TessavelGame.Start();

        AssertToldOf(Path.GetFileName(file));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_to_the_player()
    {
        // A folder under the log's own name keeps the log file from being opened, with no need to
        // change permissions.
        Directory.CreateDirectory(Path.Combine(DataFolder, LogFile.FileName));

        TessavelGame.Start();

        AssertToldOf(LogFile.FileName);
    }

    [Fact]
    public void A_catalogue_out_of_reach_is_tried_three_times_and_again_when_the_player_asks()
    {
        TessavelGame.Start();
        // Fetched while the content is still in reach and registered under its address, because
        // the message has to be shown after the folder has moved.
        var popup = Catalogue.Get<SceneObject>(PopupAddresses.Generic);
        Catalogue.AddTemplate(PopupAddresses.Generic, () => popup);
        RunUntil(() => Catalogue.FailureHandler is not null);
        Catalogue.FailureHandler = (_, _) => { };
        Directory.Move(ContentFolder, ContentFolder + "-away");

        _player.Wait("Oops!");
        Assert.Equal(3, Logged.Count(entry => entry.Message.Contains("Catalog update check failed")));

        Directory.Move(ContentFolder + "-away", ContentFolder);
        _player.Tap("Retry");
        _player.Gone("Oops!");
        _player.Tap("Accept");
        _player.Wait("100%");
    }

    private void AssertToldOf(string fileName)
    {
        _player.Wait(fileName);
        _player.Tap("Quit");
        Assert.True(Runtime.IsQuitRequested);
        ExpectError(fileName);
    }
}
