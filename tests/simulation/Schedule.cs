namespace Vestrel.Simulation.Tests;

public enum Act
{
    // While the device is closed.
    Away,
    ClockMoved,
    RecordLost,
    RecordDamaged,
    RecordRefused,
    ServerDown,
    ServerUp,
    LoadLate,
    LoadRefused,
    LoadLost,
    LoadHeld,

    // Only in the schedules written out: the generator makes none, so that a seed keeps its schedule. The device's save file is left
    // as the build before the base wrote it; the player takes that many seconds over the next choice they are shown; another device of
    // the player's, not otherwise in the schedule, plays on from the server's copy and backs it up; the server loses every account,
    // device and backup, and greets the next device that logs in as a new player's, onto whose new account the other device is moved
    // unannounced.
    Updated,
    Ponder,
    Elsewhere,
    AccountLost,

    // From now on the server keeps each backup's save written again as JavaScript does, as a store with a schema does (keys sorted,
    // members it does not know dropped), or as its bytes came; the next answer to a load that carries a copy is cut short; another game
    // of the player's opens on the server's copy, and then plays on from its own and backs it up, while this device's may run too; and
    // another device backs up a copy that claims to have gone on from this device's copy as its file holds it, sent or not.
    ServerRewrites,
    ServerSorts,
    ServerKeeps,
    CopyCut,
    OtherOpens,
    OtherPlays,
    Claims,

    // The next answer to a load of the save carries, in place of the server's copy, a JSON object that is no save: empty, a server's
    // notice, or the lineage of the copy held and nothing else, by its amount.
    NoSave,
    // The device's data folder becomes a copy of the other device's, its installation with it (one installation on two); or is put
    // back from the copy of itself that stood before its last launch, as a backup restored would leave it.
    FolderCopied,
    FolderPutBack,
    Launch,

    // While it runs.
    Play,
    Buy,
    Wait,
    QuickSaves,
    Backups,
    DropLink,
    DiskFull,
    DiskRoom,
    Kill,
    Close,
}

/// <param name="Device">0 or 1; the server's own steps name the device that is about to launch.</param>
/// <param name="Amount">Seconds, for the steps that take them.</param>
public sealed record Step(int Device, Act Act, int Amount = 0)
{
    public override string ToString() => $"{"ab"[Device]} {Act}{(Amount != 0 ? " " + Amount : "")}";
}

/// <summary>
/// A player's two devices taking turns: what happens while one is closed, its launch, its play, and a kill or a close. The same seed
/// gives the same schedule. What came later (the server's way of keeping saves, long launches, cut answers, another game open at once,
/// answers that are no save, a data folder copied or put back) is drawn from dice of their own and added in, so that the steps which
/// a seed made before stay as they were.
/// </summary>
public static class Schedule
{
    private static readonly int[] ClockMoves = [-3 * 86_400, -3_600, -90, -1, 90, 3_600, 2 * 86_400];

    /// <summary>How many backups a long launch makes: more than an hour of play, past any list of copies that a copy could carry.</summary>
    public const int LongLaunch = 200;

    /// <param name="withLaterRoads">False for the schedule as the seed made it before the later roads were drawn.</param>
    public static List<Step> Make(int seed, bool withLaterRoads = true)
    {
        var dice = new Random(seed);
        var later = withLaterRoads ? new Random(seed ^ 0x2C0FFEE) : new Never();
        var noSaves = withLaterRoads ? new Random(seed ^ 0x0B1EC7) : new Never();
        var folders = withLaterRoads ? new Random(seed ^ 0xF01DE25) : new Never();
        var steps = new List<Step>();
        var keeping = later.Next(100) switch
        {
            < 20 => Act.ServerRewrites,
            < 40 => Act.ServerSorts,
            _ => (Act?)null,
        };
        if (keeping is { } way)
        {
            steps.Add(new(0, way));
        }

        var turns = dice.Next(3, 8);
        for (var turn = 0; turn < turns; turn++)
        {
            var device = turn == 0 ? 0 : dice.Next(2);
            steps.AddRange(Before(device, dice));
            switch (turn > 0 ? folders.Next(100) : 100)
            {
                case < 5:
                    steps.Add(new(device, Act.FolderCopied));
                    break;
                case < 10:
                    steps.Add(new(device, Act.FolderPutBack));
                    break;
            }

            if (later.Next(100) < 8)
            {
                steps.Add(new(device, Act.CopyCut));
            }

            if (noSaves.Next(100) < 8)
            {
                steps.Add(new(device, Act.NoSave, noSaves.Next(3)));
            }

            steps.Add(new(device, Act.Launch));
            var (isLong, otherOpens) = (later.Next(100) < 6, later.Next(100) < 8);
            if (otherOpens)
            {
                steps.Add(new(device, Act.OtherOpens));
            }

            for (var acts = dice.Next(2, 8); acts > 0; acts--)
            {
                steps.Add(During(device, dice));
                if (otherOpens && later.Next(100) < 50)
                {
                    steps.Add(new(device, Act.OtherPlays));
                }
            }

            if (isLong)
            {
                steps.Add(new(device, Act.Backups, LongLaunch));
            }

            steps.Add(new(device, dice.Next(100) < 45 ? Act.Kill : Act.Close));
        }

        return steps;
    }

    /// <summary>The schedule as the lines that a failure prints; <see cref="Parse"/> reads them back.</summary>
    public static string Describe(IEnumerable<Step> steps) => string.Join("; ", steps);

    public static List<Step> Parse(string text) =>
    [
        .. text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(line =>
        {
            var words = line.Split(' ');
            return new Step(words[0][0] - 'a', Enum.Parse<Act>(words[1]), words.Length > 2 ? int.Parse(words[2], CultureInfo.InvariantCulture) : 0);
        }),
    ];

    private static IEnumerable<Step> Before(int device, Random dice)
    {
        yield return new(device, Act.Away, dice.Next(100) < 15 ? dice.Next(3_600, 3 * 86_400) : dice.Next(5, 600));
        if (dice.Next(100) < 15)
        {
            yield return new(device, Act.ClockMoved, ClockMoves[dice.Next(ClockMoves.Length)]);
        }

        switch (dice.Next(100))
        {
            case < 8:
                yield return new(device, Act.RecordLost);
                break;
            case < 14:
                yield return new(device, Act.RecordDamaged);
                break;
            case < 17:
                yield return new(device, Act.RecordRefused);
                break;
        }

        if (dice.Next(100) < 15)
        {
            yield return new(device, Act.ServerDown);
        }

        switch (dice.Next(100))
        {
            case < 10:
                yield return new(device, Act.LoadLate, dice.Next(5, 90));
                break;
            case < 18:
                yield return new(device, Act.LoadRefused, dice.Next(5, 60));
                break;
            case < 28:
                yield return new(device, Act.LoadLost);
                break;
            case < 35:
                yield return new(device, Act.LoadHeld, dice.Next(5, 60));
                break;
        }
    }

    private static Step During(int device, Random dice) => dice.Next(100) switch
    {
        < 35 => new(device, Act.Play),
        < 48 => new(device, Act.Buy),
        < 66 => new(device, Act.Wait, dice.Next(1, 40)),
        < 72 => new(device, Act.ClockMoved, ClockMoves[dice.Next(ClockMoves.Length)]),
        < 78 => new(device, Act.QuickSaves),
        < 83 => new(device, Act.ServerDown),
        < 88 => new(device, Act.ServerUp),
        < 92 => new(device, Act.DropLink),
        < 96 => new(device, Act.DiskFull),
        _ => new(device, Act.DiskRoom),
    };

    // Dice that never draw a later road.
    private sealed class Never() : Random(0)
    {
        public override int Next(int maxValue) => maxValue - 1;
    }
}
