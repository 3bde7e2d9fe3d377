/*
 * Checks that preferences reach the disk at the end of a frame, survive a restart and cope with a
 * file that can't be written or read. Reboot discards what is in memory, so values read after it
 * come from the file.
 */
namespace Vestrel.Engine.Tests;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_survive_a_kill_after_their_frame_and_keep_their_kind()
    {
        Preferences.SetString("name", "int:\"Å\"\n");
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("volume", 1);
        Step();

        Reboot();

        Assert.Equal(("int:\"Å\"\n", -3, 1f), (Preferences.GetString("name"), Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        // "volume" was stored as a float, so asking for an int gives the fallback and not 1.
        Assert.Equal(7, Preferences.GetInt("volume", fallback: 7));
    }

    [Fact]
    public void A_change_that_cannot_be_written_is_written_once_there_is_room()
    {
        // A folder holding the temporary file's name makes the write fail until it is deleted; the
        // later Step must then retry without a new Set call.
        var blocked = Directory.CreateDirectory(Path.Combine(DataFolder, Preferences.FileName + ".tmp"));
        Preferences.SetInt("count", 5);
        Step();
        Step();
        ExpectWarning(Preferences.FileName);

        blocked.Delete();
        Step();
        Reboot();

        Assert.Equal(5, Preferences.GetInt("count"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": \"int:")]
    [InlineData("{\"count\": \"int:99999999999\"}")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside(string text)
    {
        var path = Path.Combine(DataFolder, Preferences.FileName);
        File.WriteAllText(path, text);

        Assert.False(Preferences.Has("count"));

        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
    }
}
