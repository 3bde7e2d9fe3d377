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
    [InlineData(null, null)] // a wiped folder
    [InlineData("{\"id\":", "cannot be read")]
    // Counters that are no numbers, read as 0, would have the copies of another device that went on from this one's doubted.
    [InlineData("{\"id\":\"ab12\",\"counter\":\"40\",\"sent\":{\"\":\"39\"}}", "no whole number")]
    [InlineData("{\"id\":\"ab12\",\"counter\":40,\"sent\":{\"\":[39]}}", "no whole number")]
    [InlineData("{\"id\":\"ab12\",\"counter\":40,\"sent\":{\"\":39.5}}", "no whole number")]
    [InlineData("{\"id\":\"ab12\",\"counter\":1e300,\"sent\":{}}", "no whole number")]
    public void A_lost_installation_begins_anew_under_another_id(string? damaged, string? warning)
    {
        var before = new SaveInstallation(Folder);
        var id = before.Id;
        before.Sending("", before.Next());
        if (damaged is null)
        {
            Directory.Delete(Folder, recursive: true);
            before.Forget();
        }
        else
        {
            File.WriteAllText(Path.Combine(Folder, SaveInstallation.FileName), damaged.Replace("ab12", id));
        }

        var after = damaged is null ? before : new SaveInstallation(Folder);

        Assert.NotEqual(id, after.Id);
        Assert.Equal(after.Id, new SaveInstallation(Folder).Id);
        Assert.Equal(0, after.SentOf(""));
        if (warning is not null)
        {
            ExpectWarning(warning);
        }
    }

    [Fact]
    public void An_installation_whose_counters_run_out_goes_on_under_a_new_id_and_its_copies_keep_a_readable_version()
    {
        var installation = new SaveInstallation(Folder);
        var old = installation.Id;
        var last = SaveVersion.Empty.With(old, SaveVersion.LargestCounter);
        installation.Holds(last);

        var counter = installation.Next();
        var next = last.With(installation.Id, counter);

        Assert.NotEqual(old, installation.Id);
        Assert.Equal(installation.Id, new SaveInstallation(Folder).Id);
        Assert.Equal(next, SaveVersion.Read(SaveVersion.Stamp("{}", next)).Version);
        ExpectWarning("run out");
    }
}
