namespace Vestrel.Savegame.Tests;

public sealed class SaveInstallationTests : EngineTest
{
    private string Folder => Path.Combine(DataFolder, "Save");

    [Fact]
    public void Counters_never_repeat_across_kills_and_copies_taken_and_the_counter_sent_is_kept()
    {
        var first = new SaveInstallation(Folder);
        var given = new List<long> { first.Next(), first.Next() };
        first.Sending("", given[^1]);

        // Killed without a word: a new launch reads the file alone.
        var second = new SaveInstallation(Folder);
        given.Add(second.Next());
        // A copy taken that carries a later counter of this installation's, as one restored from the server may.
        second.Holds(SaveVersion.Empty.With(second.Id, given[^1] + 500));
        given.Add(second.Next());
        var third = new SaveInstallation(Folder);
        given.Add(third.Next());

        Assert.Equal(first.Id, third.Id);
        Assert.Equal(given.Order(), given);
        Assert.Equal(given.Count, given.Distinct().Count());
        Assert.True(given[^2] > given[2] + 500);
        Assert.Equal((given[1], 0L), (third.SentOf(""), third.SentOf("1_0")));
    }

    [Theory]
    [InlineData("a wiped folder")]
    [InlineData("a damaged file")]
    public void A_lost_installation_begins_anew_under_another_id(string loss)
    {
        var before = new SaveInstallation(Folder);
        var id = before.Id;
        before.Sending("", before.Next());
        if (loss == "a wiped folder")
        {
            Directory.Delete(Folder, recursive: true);
            before.Forget();
        }
        else
        {
            File.WriteAllText(Path.Combine(Folder, SaveInstallation.FileName), "{\"id\":");
        }

        var after = loss == "a wiped folder" ? before : new SaveInstallation(Folder);

        Assert.NotEqual(id, after.Id);
        Assert.Equal(after.Id, new SaveInstallation(Folder).Id);
        Assert.Equal(0, after.SentOf(""));
        if (loss == "a damaged file")
        {
            ExpectWarning("cannot be read");
        }
    }
}
