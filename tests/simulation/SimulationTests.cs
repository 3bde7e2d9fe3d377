using Xunit.Abstractions;

namespace Vestrel.Simulation.Tests;

/// <summary>
/// Seeded schedules of a player's two devices: play and saves, purchases, offline spells, clocks set wrong both ways, kills, loads
/// answered late, refused or lost with their session, the device's record of the server lost or damaged, and a disk that refuses
/// writes. After each, the auditor holds that every payment is in the copy kept, that nothing was granted twice, that no copy shown to
/// the player as saved was replaced without their choice, and that the server's copy is the kept device's; and, as they happen, that
/// a choice is shown only where both copies changed since their base, that no load is answered with nothing while the server holds a
/// copy that differs from the base it asked with, and that every backup goes over a copy that its device read or sent.
/// </summary>
/// <remarks>
/// TESSAVEL_THOROUGH runs 300 seeds more. TESSAVEL_SIMULATION_SEED runs seeds and ranges, TESSAVEL_SIMULATION_STEPS a schedule as a failure
/// prints it, and TESSAVEL_SIMULATION_SHRINK has a failure look for the shortest schedule that still fails in the same way.
/// </remarks>
public sealed class SimulationTests(ITestOutputHelper output)
{
    private static readonly int[] FixedSeeds = [2, 3, 5];

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        if (Environment.GetEnvironmentVariable("TESSAVEL_SIMULATION_SEED") is { } chosen)
        {
            // One seed, a range such as 1000-1099, or several of either joined by commas, so that several processes can share many.
            foreach (var part in chosen.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var ends = part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
                foreach (var seed in Enumerable.Range(ends[0], ends[^1] - ends[0] + 1))
                {
                    seeds.Add(seed);
                }
            }

            return seeds;
        }

        var count = Environment.GetEnvironmentVariable("TESSAVEL_THOROUGH") is null ? 0 : 300;
        foreach (var seed in FixedSeeds.Concat(Enumerable.Range(1000, count)))
        {
            seeds.Add(seed);
        }

        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_schedule_of_two_devices_keeps_every_payment_and_every_save_shown(int seed)
    {
        var steps = Environment.GetEnvironmentVariable("TESSAVEL_SIMULATION_STEPS") is { } given
            ? Schedule.Parse(given)
            : Schedule.Make(seed);
        var (faults, notes) = Play(seed, steps);
        output.WriteLine($"schedule: {Schedule.Describe(steps)}\n{string.Join("\n", notes)}");
        if (faults.Count > 0 && Environment.GetEnvironmentVariable("TESSAVEL_SIMULATION_SHRINK") is not null)
        {
            steps = Shrink(seed, steps, KindOf(faults[0]));
            (faults, notes) = Play(seed, steps);
        }

        Assert.True(
            faults.Count == 0,
            $"Seed {seed}: {string.Join("\n", faults)}\nschedule: {Schedule.Describe(steps)}\n{string.Join("\n", notes)}");
    }

    /// <summary>Schedules that once lost a player's purchase or progress.</summary>
    [Theory]
    [InlineData( // A purchase paid while a new device waited for the server went with the game that the server's copy replaced.
        "a Launch; a Play; a Close; b LoadHeld 60; b Launch; b Buy; b Wait 45; b Close")]
    [InlineData( // Play offline with the clock set back, stamped behind the other device's backup, which took its place without a word.
        "a Launch; a Play; a Close; b Launch; b Play; b Close; a ClockMoved -3600; a ServerDown; a Launch; a Play; a Close; a ServerUp; "
        + "a Launch; a Wait 5; a Close")]
    [InlineData( // The same, the other device killed once its backup was answered, which it can be before the storage's mends.
        "a Launch; a Play; a Close; b Launch; b Play; b Wait 5; b Kill; a ClockMoved -3600; a ServerDown; a Launch; a Play; a Close; "
        + "a ServerUp; a Launch; a Wait 5; a Close")]
    [InlineData( // Three saves within a second, the second backed up, and a kill: the third lost to that backup.
        "a Launch; a Play; a Wait 20; a QuickSaves; a Kill")]
    [InlineData( // A new device's game, begun without the server, forgot that with its record, and went up over the player's.
        "a Launch; a Play; a Close; b LoadHeld 60; b Launch; b Play; b Kill; b RecordLost; b Launch; b Wait 10; b Close")]
    [InlineData( // The same when the record could not be written: only logged, and a kill lost the mark.
        "a Launch; a Play; a Close; b RecordRefused; b LoadHeld 60; b Launch; b Play; b Kill; b DiskRoom; b Launch; b Wait 10; b Close")]
    [InlineData( // A load lost with its session, asked again after a save: the copy as it then stood went up over the other device's.
        "a Launch; a Play; a Close; b Launch; b Play; b Close; a LoadHeld 50; a Launch; a Play; a DropLink; a Wait 30; a Close")]
    [InlineData( // Bought offline on a device with no base; the server's copy taken at the start, and taken again as found, lost the order.
        "a ServerDown; a Launch; a Close; b Launch; b Close; b Launch; b Buy; b Close; b Launch; b Kill")]
    [InlineData( // A clock moved two days ahead mid-session stamped that device's backups ahead, and its copy went up over the other's.
        "b Launch; b ClockMoved 172800; b Wait 32; b Kill; a Launch; a Play; a Kill")]
    [InlineData( // A game begun without the server, its first save refused by a full disk: that play reached the disk with the next save, and
                 // may go with it when the server's copy comes, as all play of such a game may.
        "a ServerDown; a Launch; a Play; a Close; b Launch; b DiskFull; b Play; b DiskRoom; b Play; b Close")]
    [InlineData( // The same play of a game begun without the server, refused by a full disk, reached the disk with the save of the close
                 // instead; the server's copy came at a later start, and that play is the player's to lose as the rest of that game.
        "b ServerDown; b Launch; b Kill; b Launch; b DiskFull; b Play; b DiskRoom; b Close; b Launch; b Play; b Close")]
    [InlineData( // A choice answered after another device backed up again, within the delay before the load was asked again: the
                 // answer went over a copy the player was never shown.
        "a Launch; a Play; a Close; b Launch; b Close; a ServerDown; a Launch; a Play; a Close; a ServerUp; b Launch; b Play; b Wait 5; "
        + "b Kill; a Ponder 45; a Launch; a Wait 38; a Elsewhere; a Wait 30; a Close")]
    [InlineData( // The server lost the account, and greeted the device as a new player's: the game it had shared was wiped on both sides.
        "a Launch; a Play; a Buy; a Wait 5; a Close; b Launch; b Wait 5; b Close; a AccountLost; a Launch; a Play; a Wait 5; a Close; "
        + "b Launch; b Play; b Wait 5; b Close")]
    public void A_schedule_that_once_lost_a_purchase_or_progress_keeps_them(string schedule) => PlayFixed(schedule);

    /// <summary>Schedules of roads on which a device that did nothing wrong was asked, or lost, or replaced a copy it never saw.</summary>
    [Theory]
    [InlineData( // Played offline; the other device took the older copy late, stamped by its own clock; the later copy went up stamped
                 // before that, so the other device's load was sent nothing, and its backups went over the later copy.
        "a Launch; a Play; a Wait 5; a Close; a ServerDown; a Launch; a Play; a Close; a ServerUp; b LoadLate 30; b Launch; b Wait 40; "
        + "b Close; a Launch; a Wait 2; a Kill; b Launch; b Play; b Wait 5; b Close")]
    [InlineData( // Played offline on a file of the build before the base: the update took the server's copy over it without a word.
        "a Launch; a Play; a Wait 5; a Close; a ServerDown; a Launch; a Play; a Close; a ServerUp; a Updated; a Launch; a Wait 5; a Close")]
    [InlineData( // Closed normally, the last backup's answer unread: asked to choose as soon as the other device had played on.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b Play; b Wait 5; b Close; a Launch; a Wait 5; a Close")]
    [InlineData( // A save refused by a full disk while its backup went: asked to choose between two of the device's own copies.
        "a Launch; a Play; a Wait 5; a DiskFull; a Play; a Wait 35; a DiskRoom; a Kill; a Launch; a Wait 5; a Close")]
    [InlineData( // The backup sent as the game closed never arrived; the other device played on from the one before, and its copy was
                 // taken as if it had grown from the one lost, and the play in that went.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b Wait 5; b Play; b Wait 2; b Play; b DropLink; b Close; a Launch; a Wait 5; "
        + "a Play; a Wait 5; a Close")]
    public void A_road_of_two_devices_asks_only_a_player_who_played_both_and_replaces_nothing_unseen(string schedule) =>
        PlayFixed(schedule);

    /// <summary>
    /// Roads on which a copy is not known by its bytes: a server that writes the save out again, another device's play past any list
    /// of copies, an answer cut short or holding no game, another game open at once, a server's copy that claims what this device
    /// never sent, and a game begun without the server that meets a login answered as a new user's.
    /// </summary>
    [Theory]
    [InlineData( // Closed normally, the last backup's answer unread; the other device backed up 200 times: asked as if it had played on.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b Backups 200; b Close; a Launch; a Wait 5; a Close")]
    [InlineData( // A server that writes the JSON again as JavaScript does: the same game under another hash, and the device was asked.
        "a ServerRewrites; a Launch; a Play; a Play; a Wait 5; a Close; b Launch; b Play; b Wait 5; b Close; a Launch; a Wait 5; a Close")]
    [InlineData( // One that sorts the keys and drops the members it does not know, what the copy descends from among them.
        "a ServerSorts; a Launch; a Play; a Play; a Wait 5; a Close; b Launch; b Play; b Wait 5; b Close; a Launch; a Wait 5; a Close")]
    [InlineData( // The server's copy cut short in the answer: taken for nothing newer, and the device went up over a copy it never read.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b Play; b Wait 5; b Close; a CopyCut; a Launch; a Play; a Wait 30; a Close")]
    [InlineData( // Loads answered with a server's notice, then an empty object, JSON that holds no game: offered as a new player's game.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b Play; b Wait 5; b Close; a NoSave 1; a Launch; a Play; a Wait 20; a Close; "
        + "b NoSave; b Launch; b Play; b Wait 20; b Close")]
    [InlineData( // Two games open at once backed up over each other in turn, and neither player was told.
        "a Launch; a Play; a Wait 5; a Close; b Launch; b OtherOpens; b Play; b Wait 20; b OtherPlays; b Play; b Wait 20; b OtherPlays; "
        + "b Play; b Wait 70; b OtherPlays; b Wait 70; b Play; b Wait 5; b Close")]
    [InlineData( // Another open game backed up, and a critical backup of the device went over it at once, before any ask could show it:
                 // nothing of that game stood over the device's copy to be told of, and it was blamed for a minute of play untold.
        "a Launch; a OtherPlays; a Backups 200; a Kill")]
    [InlineData( // A server's copy claimed to have gone on from the device's copy, which was never sent: taken unasked, and its play lost.
        "a Launch; a Play; a Wait 5; a Close; a ServerDown; a Launch; a Play; a Close; a ServerUp; a Claims; a Launch; a Wait 5; a Close")]
    [InlineData( // A game begun without the server, met by a login answered as a new user's: wiped, though no copy replaced it.
        "a ServerDown; a Launch; a Play; a Wait 5; a Close; a ServerUp; a AccountLost; a Launch; a Wait 5; a Close")]
    [InlineData( // The same on a full disk: the start stopped, and the game was the player's to lose once the other device went up first.
        "a ServerDown; a Launch; a Play; a Wait 5; a Close; a ServerUp; a AccountLost; a DiskFull; a Launch; a Wait 5; a DiskRoom; "
        + "a Wait 15; a Close; a Launch; a Wait 5; a Close")]
    [InlineData( // Current Game, its check of the server answered with a copy cut short: the choice shown again is the one answered, not
                 // one between a copy and the version that the answer gave it.
        "a Launch; a Buy; a Close; b FolderCopied; b LoadHeld 7; b Launch; b Kill; a LoadHeld 41; a CopyCut; a Launch; a Buy; a Wait 22; "
        + "a Close")]
    [InlineData( // Another open game went on in play, and a Restore of its copy refused by the full disk: the choice shown again said
                 // "Existing game", a question between the device's copy and one that went on from it.
        "a Launch; a Close; a Launch; a DiskFull; a OtherPlays; a Buy; a Kill", 26099)]
    [InlineData( // Another open game backed up in play, and the ask whether one had was answered with its copy cut short: the device
                 // took that for no other game, and its purchase's and close's backups went over the copy that it never read.
        "a CopyCut; a Launch; a OtherPlays; a Buy; a Close", 27758)]
    [InlineData( // The link gave up while the server was down, and stayed down once it was up again: the device, out of reach, could not
                 // be told of the other open game's backup, and the books held it to the bound all the same.
        "b Launch; b ServerDown; b Wait 23; b OtherPlays; b ServerUp; b Backups 200; b Close", 28982)]
    public void A_copy_rewritten_cut_or_raced_by_another_game_loses_nothing_unseen(string schedule, int seed = 7) => PlayFixed(schedule, seed);

    /// <summary>
    /// Roads on which a version no longer tells which game went on from which: a full disk kept the play from the file, or a copied
    /// folder sent its twin's copy under a counter that the twin never sent. The player is asked only where both went on, in the words
    /// that say why; the player's answers come from the seed.
    /// </summary>
    [Theory]
    [InlineData( // Told that another game is open, on a full disk: Restore could not be written, and the same question came back as
                 // one about an existing game, which the other open game's copy, gone on beside the game in play, is not.
        "a Launch; a Close; a Launch; a DiskFull; a OtherPlays; a Play; a Play; a Kill", 2)]
    [InlineData( // b, a copy of a's folder, sent a's copy as it stood; a, its load held, bought on that very copy, and was asked
                 // between its purchases and their base, since the server's counter was one that a had never sent.
        "a Away 463; a LoadHeld 7; a Launch; a QuickSaves; a Play; a Play; a DiskRoom; a ServerDown; a Close; a Away 182; a Launch; a Play; "
        + "a ClockMoved 172800; a ServerDown; a ServerUp; a Wait 25; a QuickSaves; a Play; a Close; b Away 368; b LoadRefused 9; "
        + "b FolderCopied; b Launch; b ClockMoved 90; b DiskFull; b Play; b Play; b Backups 200; b Close; a Away 498; a LoadHeld 37; "
        + "a Launch; a Wait 3; a Buy; a Buy; a Buy; a Kill", 5)]
    public void A_version_that_no_longer_tells_the_game_asks_only_where_both_went_on(string schedule, int seed) =>
        PlayFixed(schedule, seed);

    /// <summary>
    /// Roads on which one installation exists in two folders: a data folder copied to the other device, or put back from an older copy
    /// of itself, hands out the counters that the folder it came from hands out too, and one version came to name two games.
    /// </summary>
    [Theory]
    [InlineData( // Copied, both played offline, then online: each went up over the other's, the question standing.
        "a Launch; a Play; a Wait 5; a Close; b FolderCopied; a ServerDown; a Launch; a Play; a Close; b Launch; b Play; b Close; "
        + "b ServerUp; a Launch; a Wait 10; a Close; b Launch; b Wait 10; b Close; a Launch; a Wait 10; a Close")]
    [InlineData( // Copied, and played online only: each launch sent its game over the other's.
        "a Launch; a Play; a Wait 5; a Close; b FolderCopied; b Launch; b Play; b Wait 5; b Close; a Launch; a Play; a Wait 5; a Close; "
        + "b Launch; b Wait 5; b Close")]
    [InlineData( // Put back from before the last launch's play, which had gone up: asked, and its old copy went up while asked.
        "a Launch; a Play; a Wait 5; a Close; a Launch; a Play; a Play; a Wait 5; a Close; a FolderPutBack; a Launch; a Wait 10; a Close; "
        + "a Launch; a Wait 5; a Close")]
    [InlineData( // The same, played offline after it was put back, under the counters that the lost launch had sent.
        "a Launch; a Play; a Wait 5; a Close; a Launch; a Play; a Play; a Wait 5; a Close; a FolderPutBack; a ServerDown; a Launch; a Play; "
        + "a Close; a ServerUp; a Launch; a Wait 10; a Close")]
    [InlineData( // Put back, on a server that drops the version: the folder's counters went up again, as its lost launch's had, but in
                 // copies whose versions the server never kept, so that no device could meet two games under one.
        "a ServerSorts; a Launch; a Kill; b Launch; b ServerUp; b Kill; b Launch; b Buy; b Wait 22; b Play; b Close; b FolderPutBack; "
        + "b Launch; b Play; b Close")]
    [InlineData( // Copied, and each launch changed the game alike: the other device's copy of that game went up with a version above
                 // both, which the device took as the same copy and kept below, so that its next game went over it as if it had not
                 // gone on from it, and the other device was asked between its own unchanged game and one that went on from it.
        "a Launch; a Close; b FolderCopied; b Launch; b Kill; a LoadHeld 41; a Launch; a Wait 22; a Close")]
    [InlineData( // Put back from before the first launch, and played without the server: a game begun anew, whose play may go to the
                 // server's copy as any such game's, though the empty file that a read of the save leaves stood in the folder.
        "b ServerDown; b Launch; b Kill; b FolderPutBack; b Launch; b QuickSaves; b Kill")]
    [InlineData( // Copied while its play was unsent, asked about the other device's copy that carried those counters, and Restore:
                 // the copy taken held them, and the other device's next copy, gone on from it, was doubted for them as if this
                 // folder had written them over another game.
        "a Launch; a Play; a Wait 5; a Close; a ServerDown; a Launch; a Play; a Close; a ServerUp; b FolderCopied; b Launch; b Play; "
        + "b Wait 5; b Close; a Launch; a Wait 10; a Close; b Launch; b Play; b Wait 5; b Close; a Launch; a Wait 10; a Close", 26057)]
    [InlineData( // Killed before its unchanged offline game went, copied, and later given the server's copy by Restore: the copied
                 // folder went on over that copy from the one the device gave up, under its counter, and the device's untouched copy
                 // was doubted for a counter that its own folder wrote.
        "a Launch; a Wait 5; a Close; b Launch; b OtherPlays; b Close; a ServerDown; a Launch; a Kill; b FolderCopied; b Launch; "
        + "b ServerUp; b Close; a Launch; a Close", 26291)]
    [InlineData( // A game begun without the server, replaced by its late copy, and the folder copied: the play that the copy replaced,
                 // by the player's word, was counted as lost by the device that the folder went to.
        "a Launch; a Buy; a Buy; a Kill; b LoadRefused 41; b Launch; b Backups 200; b Close; a FolderCopied; a Launch; a Close", 28651)]
    [InlineData( // A purchase paid into a game that a late copy had replaced: its save refused, the order waited in the store's file
                 // for the next start, and the folder put back from before that launch took it away: blamed on the game.
        "a Launch; a Kill; a FolderPutBack; a Launch; a Close; a LoadHeld 23; a Launch; a Wait 31; a Buy; a Close; a LoadRefused 35; "
        + "a FolderCopied; a Launch; a Buy; a Kill; a FolderPutBack; a Launch; a Kill")]
    public void A_data_folder_copied_or_put_back_passes_no_game_for_another(string schedule, int seed = 7) => PlayFixed(schedule, seed);

    /// <summary>A choice offered as a new game opens on the first-story questions: the player's press must be the answer given.</summary>
    [Theory]
    [InlineData( // A copy saved "yesterday" on the choice, still closing after Restore, passed for the confirmation's "Yes"; the
                 // player pressed Current Game on a choice already gone, and their Yes to the Restore confirmation took the play since.
        "a Launch; a Kill; b Away 59884; b Launch; b Close; a Launch; a Play; a Close", 6885)]
    public void A_choice_over_the_first_story_questions_keeps_the_copy_chosen(string schedule, int seed) => PlayFixed(schedule, seed);

    /// <summary>After a Restore confirmed over the first-story questions, a purchase that the restore dropped is granted again.</summary>
    [Theory]
    [InlineData( // The device, its purchase granted again over the restored copy, was asked to choose between it and its own copy.
        "a Launch; a Kill; b Launch; b Play; b Close; a LoadLate 49; a Launch; a QuickSaves; a Buy; a Close; a Away 92609; a Launch; a Kill",
        6152)]
    public void A_restore_over_the_first_story_questions_asks_nothing_more(string schedule, int seed) => PlayFixed(schedule, seed);

    /// <summary>
    /// Roads on which the start, finding the save of a session older than the device's last, loaded again from the server only and took
    /// its copy while the player was being asked about it: the choice, answered after the device had sent that copy on, was one between
    /// a copy and their own base. The player's answers come from the seed.
    /// </summary>
    [Theory]
    [InlineData( // A purchase on a new device whose loads were answered late.
        7, "a Launch; a Kill; b LoadLate 89; b Launch; b Buy; b Kill; b Launch; b Wait 35; b Wait 16; b Close")]
    [InlineData( // A purchase on a copy then restored on the choice, which the other device played on.
        6485, "a Launch; a Wait 39; a Close; b Launch; b ServerDown; b Close; a Launch; a Buy; a ServerUp; a Close; a Launch; a Close")]
    [InlineData( // The same, the purchase made before loads were refused.
        6541, "a Launch; a Buy; a Kill; a LoadRefused 46; a Launch; a DiskRoom; a Close; b Launch; b Wait 19; b Close; a Launch; a Close")]
    public void A_load_from_the_server_only_leaves_a_choice_to_the_player(int seed, string schedule) => PlayFixed(schedule, seed);

    /// <summary>Seeds that failed once the auditor held every load and choice, kept with the schedules they make.</summary>
    [Theory]
    [InlineData(5042)]
    [InlineData(5090)] // Current Game, answered while the disk refuses writes: the copy kept goes up only with a version above both.
    [InlineData(5126)]
    [InlineData(6659)]
    [InlineData(6543)] // A full disk on the road to a load from the server only that took a copy the player was being asked about.
    public void A_seed_that_once_failed_passes(int seed) => PlaySeed(seed, withLaterRoads: false);

    /// <summary>Seeds of the later roads: some meet a fault of the storage, and are kept skipped until it is mended.</summary>
    [Theory]
    [InlineData(20196)] // Current Game, answered on a full disk, went up with the device's old version: the other device was asked.
    [InlineData(20221)] // Another open game backed up a copy without a version within the second of this one's lost backup.
    [InlineData(20324)] // A gift marked granted and forgotten again: the game came back to the copy on the server under a new counter.
    [InlineData(20347)] // A server that dropped the version and printed the JSON again gives back the same game: nobody is asked.
    [InlineData(20810)] // Another open game backed up between two saves of a device whose copy had not changed.
    [InlineData(20904)] // The game closes unchanged since its last backup, after another open game backed up: nothing goes over it.
    [InlineData(21172)] // Restore from a server that keeps no version, with payments carried over and paid before the backup left: the
                        // next launch asked again, and each Restore left the payments on the device alone.
    [InlineData(22107)] // A data folder copied from the other device, marked begun without the server by a rewrite the full disk refused:
                        // its play gave way to the other device's copy unasked.
    public void A_seed_of_the_later_roads_passes(int seed) => PlaySeed(seed, withLaterRoads: true);

    private static void PlaySeed(int seed, bool withLaterRoads)
    {
        var steps = Schedule.Make(seed, withLaterRoads);
        var (faults, notes) = Play(seed, steps);
        Assert.True(faults.Count == 0, $"Seed {seed}: {string.Join("\n", faults)}\nschedule: {Schedule.Describe(steps)}\n{string.Join("\n", notes)}");
    }

    // The seed draws the player's choices.
    private void PlayFixed(string schedule, int seed = 7)
    {
        var steps = Schedule.Parse(schedule);
        var (faults, notes) = Play(seed, steps);
        output.WriteLine(string.Join("\n", notes));
        Assert.True(faults.Count == 0, $"{string.Join("\n", faults)}\nschedule: {schedule}\n{string.Join("\n", notes)}");
    }

    private static (IReadOnlyList<string> Faults, IReadOnlyList<string> Notes) Play(int seed, List<Step> steps)
    {
        using var devices = new TwoDevices(seed);
        devices.Play(steps);
        return (devices.Audit.Faults, devices.Notes);
    }

    private static string KindOf(string fault) => Auditor.Kinds.First(kind => fault.Contains(kind, StringComparison.Ordinal));

    // Whole turns first, then single steps, as long as the schedule still fails in the same way.
    private List<Step> Shrink(int seed, List<Step> steps, string kind)
    {
        bool StillFails(List<Step> candidate) => Play(seed, candidate).Faults.Any(fault => KindOf(fault) == kind);

        List<List<Step>> turns = [[]];
        foreach (var step in steps)
        {
            turns[^1].Add(step);
            if (step.Act is Act.Kill or Act.Close)
            {
                turns.Add([]);
            }
        }

        for (var turn = turns.Count - 1; turn >= 0; turn--)
        {
            var candidate = turns.Where((_, index) => index != turn).SelectMany(taken => taken).ToList();
            if (StillFails(candidate))
            {
                turns.RemoveAt(turn);
            }
        }

        var shortest = turns.SelectMany(taken => taken).ToList();
        for (var index = shortest.Count - 1; index >= 0; index--)
        {
            if (shortest[index].Act is Act.Launch or Act.Kill or Act.Close)
            {
                continue;
            }

            var candidate = shortest.Where((_, at) => at != index).ToList();
            if (StillFails(candidate))
            {
                shortest = candidate;
            }
        }

        output.WriteLine($"shortest: {Schedule.Describe(shortest)}");
        return shortest;
    }
}
