/*
 * Checks how the conversation flow handler runs an episode: following notes and branches,
 * resuming, skipping ahead silently and rewinding. A test builds the file from entries whose ids
 * count up from 1, opens it in a Reader, taps through it and then calls the flow. What the player
 * saw is compared through Shown, what was passed or undone through Unseen, and what a game would
 * save through Bookmark. The Step and Settle calls let pending work run before the assertions.
 */
namespace Vestrel.Story.Tests;

public sealed class InterpreterTests : StoryTest
{
    /// <summary>
    /// The ids are 1 to 5, with choices at 2 and 5 and lines at 1, 3 and 4; the ids and counts
    /// asserted in the skip and rewind tests rest on this.
    /// </summary>
    private static readonly string Abcde = Episode(Line("a"), Choice("b"), Line("c"), Line("d"), Choice("e"));

    [Fact]
    public void An_episode_follows_its_notes_and_branches_and_finishes_once()
    {
        // The score becomes 5 + 3 = 8, so entry 3 holds and jumps to 5, past "never". At 5 the
        // condition 8 < 0 fails, and the story goes on to 6 although the entry itself names 4 as
        // next. Entry 6 then jumps over 7 to 8. No note x exists, so [x] stays as written.
        var reader = Read(Open(Episode(
            Note("score", "5", add: true),
            Note("score", "3", add: true),
            If("[score]", ">", "7", next: 5),
            Line("never"),
            If("[score]", "<", "0", next: 4) + ",next:4",
            Line("You have [score] of [x]") + ",next:8",
            Line("jumped over"),
            Line("end"))));
        Step(3);

        Assert.Equal(["You have 8 of [x]", "end"], reader.Shown);
        Assert.Equal([1, 2, 3, 5, 6, 8], reader.Bookmark.Completed);
        Assert.Equal((1, false), (reader.Bookmark.TimesFinished, reader.WasSkipped));
    }

    /// <summary>
    /// No file, an object where a list is expected, and a list cut off in its second entry. The
    /// first entry of the last one is readable, but must not be started on its own.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"type":"line","id":1}""")]
    [InlineData("""[{"type":"line","id":1},{"ty""")]
    public void An_unusable_file_starts_nothing_and_leaves_the_progress(string? file)
    {
        var reader = new Reader(Spawn(new EventScheduler()), file, new Bookmark { Current = 2, Completed = { 1 } });
        Await(reader.Flow.Run(EpisodeId));
        Step(3);

        ExpectError("Could not start conversation 7 - could not load instructions.");
        Assert.Null(reader.Flow.ConversationContext);
        Assert.Equal((2, 1, 0), (reader.Bookmark.Current, reader.Bookmark.Completed.Count, reader.Bookmark.TimesFinished));
    }

    [Fact]
    public void A_file_becomes_compact_entries_in_file_order_unless_an_id_repeats()
    {
        // Unquoted keys, a comment and a trailing comma are accepted; the entries come out as
        // strict JSON without spaces, with id 3 still before id 1.
        const string file = "[{id: 3, type: line, text: \"a b\"}, // first\n {\"type\": \"note\", \"id\": 1},]";
        var entries = Await(file.ParseConversationToDictionary());

        (int, string)[] compact = [(3, """{"id":3,"type":"line","text":"a b"}"""), (1, """{"type":"note","id":1}""")];
        Assert.Equal(compact, entries!.Select(entry => (entry.Key, entry.Value)));
        var repeated = Assert.Throws<ArgumentException>(() => Await("[{id:1},{id:2},{id:1}]".ParseConversationToDictionary()));
        Assert.Contains("same key", repeated.Message);
        // Id 1 repeats here too, but the text breaks off afterwards: broken JSON gives null and a
        // warning, and only a well-formed file throws for the repeated id.
        Assert.Null(Await("[{id:1},{id:1},{id:".ParseConversationToDictionary()));
        ExpectWarning("A conversation file is not valid JSON");
    }

    [Fact]
    public void Progress_in_an_episode_that_was_rewritten_starts_again()
    {
        // Id 99 is not in the file. Entry 3 still exists, but one unknown completed id is enough
        // to drop the whole progress and begin at "a".
        var reader = Open(Abcde, new Bookmark { Current = 3, Completed = { 1, 99 } });

        ExpectWarning("no longer exist");
        Assert.Equal(["a"], reader.Shown);
        Assert.Empty(reader.Bookmark.Completed);
    }

    [Fact]
    public void A_rewind_after_a_replay_that_failed_starts_the_episode_again()
    {
        // Reader makes no instruction for the type "retired", so replaying the completed ids 1 and
        // 2 fails at 2, while "c" is still shown. Stepping back from there cannot rest on the
        // replayed steps, so the rewind goes to the beginning.
        var reader = Open(Episode(Line("a"), "type:retired", Line("c")), new Bookmark { Current = 3, Completed = { 1, 2 } });
        ExpectError("Instruction id 2 not valid for conversation 7.");

        reader.Flow.RewindTo([], rewindOneInstructionBack: true);
        Settle(reader);

        Assert.Equal(["c", "a"], reader.Shown);
        Assert.Empty(reader.Bookmark.Completed);
    }

    [Fact]
    public void Broken_entries_are_reported_and_the_story_goes_on()
    {
        // Three faults in one episode: a jump to an id that does not exist, an if without
        // conditions and a spawn whose part cannot be decoded. Each is reported, and the story
        // goes on with the entry after it, so "b" is still reached.
        var reader = Read(Open(Episode(Line("a") + ",next:42", "type:if", "type:spawn,instructions:[{type:note}]", Line("b"))));

        ExpectError("Instruction id 42 not valid for conversation 7.");
        ExpectError("has no list of conditions");
        ExpectError("Error while decoding instruction note at index 0.");
        Assert.Equal(["a", "b"], reader.Shown);
    }

    [Fact]
    public void A_skipped_line_that_ends_late_is_not_recorded_again()
    {
        var reader = Read(Open(Abcde), taps: 2);
        // After two taps "c" is waiting. The skip passes it and records id 3; ending the same
        // object afterwards must not put a second 3 into Completed or move the story on.
        var skipped = reader.Waiting[0];

        reader.Flow.FastForwardTo(["choice"]);
        skipped.End();
        Step(3);

        Assert.Equal(["a", "b", "c", "e"], reader.Shown);
        Assert.Equal(["c", "d"], reader.Unseen);
        Assert.Equal([1, 2, 3, 4], reader.Bookmark.Completed);
    }

    [Theory]
    [InlineData(5, "a b c e", "d", 4)]
    [InlineData(4, "a b c d", "", 3)] // nothing to pass: only the pending step could start the stop, and a second time
    public void A_skip_between_two_lines_or_during_another_applies_everything_once(int stop, string shown, string unseen, int completed)
    {
        var reader = Read(Open(Abcde), taps: 2);
        var rebuild = new TaskCompletionSource();
        reader.SceneRebuild = rebuild.Task;

        // The tap finishes "c", but the step to "d" is still pending when the skip is asked for.
        reader.Tap();
        reader.Flow.FastForwardTo(stop);
        Step(3);
        reader.Flow.FastForwardTo(stop);
        // Nothing may wait while the rebuild is unfinished: neither the pending step nor the
        // second skip request may start the stop early.
        Assert.Empty(reader.Waiting);
        rebuild.SetResult();
        Step(3);

        Assert.Equal((shown, unseen), (string.Join(' ', reader.Shown), string.Join(' ', reader.Unseen)));
        Assert.Equal(Enumerable.Range(1, completed), reader.Bookmark.Completed);
    }

    [Fact]
    public void A_skip_request_runs_to_the_end_with_its_notes_and_forced_branches()
    {
        var reader = Open(Episode(Line("a"), Note("n", "2"), If("[n]", "==", "3", next: 5), Line("b") + ",next:6", Line("c"), Line("d")));
        var instructions = reader.Flow.ConversationContext!.InstructionsData;
        // Note n is 2, so the condition n == 3 would fail and lead to "b". The forced notes for
        // target 5 make the branch be taken all the same, so "c" is passed, and n still ends as 2.
        new ConversationLoader.PathToInstructionFinder().LoadForcedExecutionNotes(instructions, EpisodeId, targetInstructionId: 5, reader.Notes);

        EventQueue.CallEventSync(new SkipConversation(this, null));
        // The skip request has already finished the episode; this second finish must not count,
        // hence TimesFinished is 1.
        reader.Flow.FinishConversation([]);

        Assert.Equal(["a", "c", "d"], reader.Unseen);
        Assert.Equal(("2", true, 1), (reader.Notes.Get("n"), reader.WasSkipped, reader.Bookmark.TimesFinished));
    }

    [Fact]
    public void Finishing_silently_leaves_out_the_ignored_types()
    {
        var reader = Open(Abcde);

        // The choices 2 and 5 are passed without being recorded, which leaves 1, 3 and 4.
        reader.Flow.FinishConversation(["choice"]);

        Assert.Equal([1, 3, 4], reader.Bookmark.Completed);
        Assert.True(reader.Flow.IsFinished);
    }

    [Fact]
    public void Skipping_a_spawn_stops_its_running_parts_and_does_not_repeat_the_finished_ones()
    {
        // The spawn's parts run side by side: the note is done at once, the tap ends "a", and "b"
        // keeps waiting. The spawn is not completed until its last part is, so nothing is recorded
        // yet. On the skip, running the note again would make n 10, and passing "a" again would
        // add it to Unseen.
        var reader = Open(Episode($"type:spawn,instructions:[{{{Note("n", "5", add: true)}}},{{{Line("a")}}},{{{Line("b")}}}]", Choice("c")));
        reader.Tap();
        Step(2);
        Assert.Empty(reader.Bookmark.Completed);

        reader.Flow.FastForwardTo(["choice"]);

        Assert.Equal("5", reader.Notes.Get("n"));
        Assert.Equal(["b"], reader.Unseen);
        Assert.Same(reader.Flow.CurrentInstruction, Assert.Single(reader.Waiting));
    }

    /// <summary>
    /// Each case starts with a, b and c finished and "d" waiting. In the unseen texts "-" marks an
    /// undone entry and "~" one retraced on the way to the target. No entry has the type "scene",
    /// so the last case falls back to the very first entry with nothing completed.
    /// </summary>
    [Theory]
    [InlineData("undo to choice", "-d -c -b", "b", 1)]
    [InlineData("undo one", "-d -c", "c", 2)]
    [InlineData("retrace to choice", "-d -c -b ~a", "b", 1)]
    [InlineData("retrace past lines", "-d -c -b ~a", "b", 1)]
    [InlineData("retrace to nothing", "-d -c -b -a", "a", 0)]
    public void A_rewind_undoes_back_to_its_target_and_shows_it_again(string rewind, string unseen, string shown, int completed)
    {
        var reader = Read(Open(Abcde), taps: 3);
        var flow = reader.Flow;
        // Attribute arguments must be constants, so the cases name their rewind and the delegate
        // is looked up here.
        var rewinds = new Dictionary<string, Action>
        {
            ["undo to choice"] = () => flow.RewindTo(["choice"], rewindOneInstructionBack: false),
            ["undo one"] = () => flow.RewindTo([], rewindOneInstructionBack: true),
            ["retrace to choice"] = () => flow.RewindToUsingFastForward(["choice"], [], rewindOneInstructionBack: false),
            ["retrace past lines"] = () => flow.RewindToPreviousUsingFastForward(["line"]),
            ["retrace to nothing"] = () => flow.RewindToUsingFastForward(["scene"], [], rewindOneInstructionBack: false),
        };

        rewinds[rewind]();
        Settle(reader);

        Assert.Equal((unseen, shown), (string.Join(' ', reader.Unseen), reader.Shown[^1]));
        Assert.Equal(Enumerable.Range(1, completed), reader.Bookmark.Completed);
    }
}
