/*
 * Generates random episodes and checks that leaving and resuming at every line, or skipping from
 * choice to choice, ends with the same completed ids and notes as reading straight through. Each
 * sample starts with Reboot, and the samples run on one thread. A further test times skipping and
 * resuming on a long episode against many short ones, to catch work that grows faster than the
 * episode.
 */
using System.Diagnostics;
using CsCheck;

namespace Vestrel.Story.Tests;

public sealed class ResumeTests : StoryTest
{
    /// <summary>
    /// Just three keys, so that notes, conditions and lines often meet on the same one.
    /// </summary>
    private static readonly Gen<string> Key = Gen.OneOf("a", "b", "c");

    private static readonly Gen<string> Number = Gen.Int[-3, 6].Select(number => number.ToString(CultureInfo.InvariantCulture));

    // Branches only jump ahead, so that every episode ends.
    private static readonly Gen<Func<int, int, string>> Entry = Gen.OneOf(
        Key.Select<string, Func<int, int, string>>(key => (id, _) => Line($"{id}: [{key}]")),
        Key.Select<string, Func<int, int, string>>(key => (id, _) => Choice($"{id}? [{key}]")),
        Gen.Select<string, string, bool, Func<int, int, string>>(
            Key, Gen.OneOf(Number, Key.Select(key => $"[{key}]")), Gen.Bool, (key, text, add) => (_, _) => Note(key, text, add)),
        Gen.Select<string, string, string, int, Func<int, int, string>>(
            Key,
            Gen.OneOf("<", ">=", "==", "!="),
            Number,
            Gen.Int[1, 5],
            (key, op, number, jump) => (id, last) => If($"[{key}]", op, number, next: Math.Min(id + jump, last))));

    /// <summary>
    /// Each entry gets its own id, counted from 1, and the id of the closing line, which caps the
    /// jumps. With 4 entries the closing line is 5, so an if at 3 that jumps by 5 goes to min(8, 5)
    /// = 5. That last line shows all three notes.
    /// </summary>
    private static readonly Gen<string> Episodes = Entry.List[1, 25].Select(entries =>
        Episode([.. entries.Select((entry, index) => entry(index + 1, entries.Count + 1)), Line("end [a] [b] [c]")]));

    [Fact]
    public void Leaving_at_every_line_reads_the_same_as_reading_straight_through() => Episodes.Sample(
        file =>
        {
            Reboot();
            var straight = Read(Open(file));

            var lines = new List<string>();
            var sitting = Open(file);
            while (!sitting.Flow.IsFinished)
            {
                // Each round opens a new reader from what the last one left, the first even before
                // any tap. It must show exactly the line that was waiting, and one tap then moves
                // on by one line.
                sitting = Open(file, sitting.Leave());
                lines.Add(Assert.Single(sitting.Shown));
                Read(sitting, taps: 1);
            }

            Assert.Equal(straight.Shown, lines);
            Assert.Equal(straight.Bookmark.Completed, sitting.Bookmark.Completed);
            Assert.Equal(straight.Notes.GetActiveNotes(), sitting.Notes.GetActiveNotes());
        },
        threads: 1);

    [Fact]
    public void Skipping_to_each_choice_takes_the_same_path_as_reading() => Episodes.Sample(
        file =>
        {
            Reboot();
            var straight = Read(Open(file));

            var skipping = Open(file);
            while (!skipping.Flow.IsFinished)
            {
                // Passes lines silently up to the next choice, or to the end if none is left; the
                // tap then answers the choice. Shown is not compared, as passed lines do not
                // appear there.
                skipping.Flow.FastForwardTo(["choice"]);
                Read(skipping, taps: 1);
            }

            Assert.Equal(straight.Bookmark.Completed, skipping.Bookmark.Completed);
            Assert.Equal(straight.Notes.GetActiveNotes(), skipping.Notes.GetActiveNotes());
        },
        threads: 1);

    [Fact]
    public void Skipping_and_resuming_cost_time_in_proportion_to_the_episode()
    {
        // The same work in forty pieces and in one, so that a busy machine slows both alike.
        // With a search for each instruction, the long episode would take forty times as long.
        var rounds = Enumerable.Range(0, 3).Select(_ => (Short: TimeOf(episodes: 40, 500), Long: TimeOf(episodes: 1, 20_000))).ToList();

        // Both sides handle 20,000 entries, so the ratio would ideally be near 1. A limit of 10,
        // met in one round of three, leaves room for noise, yet is far below forty.
        Assert.Contains(rounds, round => round.Long.Skip < round.Short.Skip * 10);
        Assert.Contains(rounds, round => round.Long.Resume < round.Short.Resume * 10);
    }

    private static (double Skip, double Resume) TimeOf(int episodes, int length)
    {
        // Every fourth entry is a line and the others add 1 to n. The length must be a multiple of
        // four, so that the last entry is a line, where the skip stops and waits.
        var file = Episode(Enumerable.Range(1, length).Select(id => id % 4 == 0 ? Line("Some words.") : Note("n", "1", add: true)));
        // The list is built at once, because two sums read it below and a lazy query would run the
        // whole measurement again for the second.
        var times = Enumerable.Range(0, episodes).Select(_ =>
        {
            var reader = Open(file);
            var skip = Milliseconds(() => reader.Flow.FastForwardTo(length));
            Step();
            return (Skip: skip, Resume: Milliseconds(() => Assert.Equal(length, Open(file, reader.Leave()).Flow.CurrentInstruction?.Id)));
        }).ToList();

        return (times.Sum(time => time.Skip), times.Sum(time => time.Resume));
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
