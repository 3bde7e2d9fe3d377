/*
 * Damages or blocks files in the player's data folder and checks that progress survives or that
 * the player is told why the game cannot start. Each test starts from the played game's copy,
 * spoils it while the game is closed or blocks writing during play, then launches and compares
 * gems, story line or file bytes. GemsSaved is the yardstick: a new game does not have that
 * amount, so matching it means the save or its backup was loaded. Files are compared after
 * Runtime.Shutdown, when the game has done its last writing.
 */
using Vestrel.Folivar.Launch;

namespace Vestrel.Folivar.Tests.Damages;

public sealed class DamagedDataTests : PlayedGameTest
{
    public static TheoryData<Damage, bool> Cases => new()
    {
        { Damage.Emptied, false },
        { Damage.Emptied, true },
        { Damage.CutShort, false },
        { Damage.CutShort, true },
        { Damage.RandomBytes, false },
        { Damage.RandomBytes, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void With_every_other_file_damaged_the_save_is_played_on(Damage damage, bool online)
    {
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Where(path => path != InData(SaveFile)).ToList();
        files.ForEach(path => damage.DoTo(path));

        Launch(online);
        OpenStory();
        Player.Wait(LastLineRead);
        Player.ReadUntil("Mind the step");

        Assert.Equal(GemsSaved, Gems);
        AcceptComplaints(DataFolder);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_is_kept_and_online_the_backup_takes_its_place(Damage damage, bool online)
    {
        var damaged = damage.DoTo(InData(SaveFile));

        Launch(online);

        Assert.True(IsInAScene);
        // Offline there is no backup to turn to, so a new game starts and the amounts must differ.
        Assert.Equal(online, Gems == GemsSaved);
        Runtime.Shutdown();
        var copies = Directory.GetFiles(InData("Save"), "game.sav.damaged*").Select(File.ReadAllBytes);
        // An emptied save holds nothing worth keeping and leaves no copy; otherwise there is
        // exactly one, byte for byte the damaged file.
        Assert.Equal(damaged.Length > 0 ? [damaged] : [], copies);
        AcceptComplaints();
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_copied_is_moved_aside()
    {
        var damaged = Damage.CutShort.DoTo(InData(SaveFile));
        // A folder where the copy's temporary file belongs makes copying fail, yet the damaged
        // bytes must still end up under the .damaged name.
        Block(SaveFile + ".damaged.tmp");

        Launch(online: false);
        Runtime.Shutdown();

        Assert.Equal(damaged, File.ReadAllBytes(InData(SaveFile + ".damaged")));
        AcceptComplaints();
    }

    [Fact]
    public void A_damaged_device_id_does_not_part_the_player_from_the_backup()
    {
        Damage.RandomBytes.DoTo(InData("device-id"));
        // With the local save unreadable too, the right amount of gems can only come from the
        // server's backup.
        Damage.RandomBytes.DoTo(InData(SaveFile));

        Launch(online: true);

        Assert.Equal(GemsSaved, Gems);
        AcceptComplaints();
    }

    [Theory]
    [InlineData(LogFile.PreviousFileName)]
    [InlineData("Save/game.sav.tmp")]
    public void A_data_folder_that_takes_no_writes_is_named_to_the_player(string blocked)
    {
        var save = File.ReadAllBytes(InData(SaveFile));
        Block(blocked);

        Launch(online: false);

        Player.Wait(CannotStart);
        Player.Wait(DataFolder);
        Runtime.Shutdown();
        Assert.Equal(save, File.ReadAllBytes(InData(SaveFile)));
        AcceptComplaints(DataFolder);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_disk_fills_during_play_the_story_goes_on_and_is_saved_once_there_is_room(bool online)
    {
        Launch(online);
        OpenStory();
        // Blocked only once the game is running, since a launch with game.sav.tmp blocked is
        // refused.
        var blocks = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).Select(path => Block(path + ".tmp")).ToList();

        Player.ReadUntil("Mind the step");
        Runtime.SetPaused(true);
        Run(1);
        Runtime.SetPaused(false);
        Player.ReadUntil("You bit me once");
        ExpectWarning("failed to save file game.sav");

        // The blocks go before the shutdown, because that is the save which must succeed for the
        // next launch to resume at the later line.
        blocks.ForEach(block => block.Delete());
        Runtime.Shutdown();
        Launch(online);
        OpenStory();
        Player.Wait("You bit me once");
        AcceptComplaints(DataFolder);
    }

    // A folder in a file's place stops every writer, whatever its rights.
    private DirectoryInfo Block(string file)
    {
        // CreateDirectory throws if a file of that name exists.
        File.Delete(InData(file));
        return Directory.CreateDirectory(InData(file));
    }
}
