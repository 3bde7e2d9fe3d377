namespace Vestrel.Savegame.Tests;

public sealed class SaveInstallationTests : EngineTest
{
    private string Folder => Path.Combine(DataFolder, "Save");

    [Fact]
    public void Counters_never_repeat_across_kills_and_copies_taken_and_the_counter_sent_is_kept()
    {
        var first = new SaveInstallation(Folder);
        var given = new List<long> { first.Next(), first.Next() };
        first.Sending("", SaveVersion.Of((first.Id, given[^1])));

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
        before.Sending("", SaveVersion.Of((before.Id, before.Next())));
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

    [Theory]
    [InlineData("copied to another folder", true)]
    [InlineData("left where it was made", false)]
    [InlineData("of a build that did not say where it was made", false)]
    public void A_file_found_where_it_was_not_made_forks_at_once_and_the_folder_that_made_it_goes_on(string where, bool forks)
    {
        var made = new SaveInstallation(Folder);
        var counters = new List<long> { made.Next(), made.Next() };
        made.Sending("", SaveVersion.Of((made.Id, counters[^1])));
        var file = Path.Combine(Folder, SaveInstallation.FileName);
        var folder = Folder;
        if (where == "copied to another folder")
        {
            folder = Path.Combine(DataFolder, "Elsewhere", "Save");
            Directory.CreateDirectory(folder);
            File.Copy(file, Path.Combine(folder, SaveInstallation.FileName));
        }
        else if (where.StartsWith("of a build", StringComparison.Ordinal))
        {
            File.WriteAllText(file, $"{{\"id\":\"{made.Id}\",\"counter\":{counters[^1]},\"sent\":{{\"\":{counters[^1]}}}}}");
        }

        var found = new SaveInstallation(folder);
        Assert.Equal(forks, found.Id != made.Id);
        Assert.Equal(forks ? 0 : counters[^1], found.SentOf(""));
        Assert.Equal(found.Id, new SaveInstallation(folder).Id);
        // The folder that made it goes on handing out its own counters.
        Assert.Equal(made.Id, new SaveInstallation(Folder).Id);
        Assert.True(new SaveInstallation(Folder).Next() > counters[^1]);
    }

    [Fact]
    public void A_fork_writes_under_a_new_id_from_then_on_and_nothing_of_it_is_sent_yet()
    {
        var before = new SaveInstallation(Folder);
        var old = before.Id;
        before.Sending("", SaveVersion.Of((before.Id, before.Next())));

        before.Fork();

        Assert.NotEqual(old, before.Id);
        Assert.Equal((1L, 0L), (before.Next(), before.SentOf("")));
        // How far the old id was sent is kept: the folder's own counters of it past that are the ones its twin may have written too.
        before.Sending("", SaveVersion.Of((old, 7), (before.Id, 1)));
        Assert.Equal((7L, 1L), new SaveInstallation(Folder).EarlierSentOf("")[old]);
        // A server's copy taken holds its twin's counters of it: those are no longer the folder's own, which the copy replaced.
        before.Took("", SaveVersion.Of((old, 9), (before.Id, 1)));
        Assert.Equal((9L, 1L), new SaveInstallation(Folder).EarlierSentOf("")[old]);
        Assert.Equal(1, before.SentOf(""));
        // Held copies carry the old id's counters as history, which the new id never hands out again.
        before.Holds(SaveVersion.Of((old, 500)));
        Assert.Equal(2, before.Next());
        var after = new SaveInstallation(Folder);
        Assert.Equal(before.Id, after.Id);
        Assert.True(after.Next() > 2);
    }

    [Fact]
    public void A_counter_of_a_copy_given_up_for_the_server_s_is_known_as_written_here_until_the_installation_forks()
    {
        var installation = new SaveInstallation(Folder);
        installation.Sending("", SaveVersion.Of((installation.Id, 3)));
        var given = SaveVersion.Of((installation.Id, installation.Next() + 40));

        installation.Took("", SaveVersion.Of((installation.Id, 3), ("b", 1)), replaced: given);
        installation.Took("", SaveVersion.Of((installation.Id, 3), ("b", 2)), replaced: SaveVersion.Of((installation.Id, 3)));

        Assert.Equal((3L, given[installation.Id]), (installation.SentOf(""), new SaveInstallation(Folder).WrittenOf("")));
        Assert.Equal(0, new SaveInstallation(Folder).WrittenOf("1_0"));
        installation.Fork();
        Assert.Equal(0, new SaveInstallation(Folder).WrittenOf(""));
    }
}
