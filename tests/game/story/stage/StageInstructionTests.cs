/*
 * Checks instructions that act on the story more than on the picture: unknown entries, meter
 * points with their notes, and sounds. Each is tried as started and, where it matters, as silently
 * executed, since a skip and a retrace must leave different traces.
 */
using Vestrel.Core.Tests;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class StageInstructionTests : StageTest
{
    private const string Trust = "'meterType': 0, 'meterId': 901";

    /// <summary>
    /// Type names are case-sensitive, so "Scene" is as unknown as a missing type. The empty
    /// instruction keeps the id and the next id, which the story needs to find its way on.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "Scene", "id": 4, "next": 9}""")]
    [InlineData("""{"id": 4, "next": 9}""")]
    public void An_entry_of_an_unknown_type_lets_the_episode_go_on(string entry)
    {
        var instruction = Assert.IsType<EmptyInstruction>(Stage.Instructions.CreateInstructionFromData(entry));
        instruction.Start(Context, null);

        Assert.Equal((true, 4, 9), (instruction.IsFinished, instruction.Id, instruction.NextId));
    }

    [Fact]
    public void Meter_points_are_added_once_whether_shown_or_skipped_and_a_note_prints_the_total()
    {
        var shown = Begin("show_meter", $"{Trust}, 'meterPoints': 1");
        shown.PrepareFastForward(Context);
        Make("show_meter", $"{Trust}, 'meterPoints': 2").SilentExecute(Context, isRetracing: false);
        Make("show_meter", $"{Trust}, 'meterPoints': 4").SilentExecute(Context, isRetracing: true);

        // The total is 3: 1 from the instruction that was started and then skipped, counted once,
        // and 2 from the silent one. The 4 of the retrace are left out.
        Play("meter_note", $"{Trust}, 'key': 'trust'");

        Assert.Equal("3", Context.NotesHandler.Get("trust"));
        // Only the started instruction announces its points, under 7, the id that Make gives to
        // each entry.
        Assert.Equal("7", Assert.Single(Events.OfType<ShowMeterPointsAttributionEvent>()).PointSource);
    }

    [Fact]
    public void Sounds_keep_their_delay_without_holding_up_the_story_and_a_skip_only_sets_states()
    {
        var heard = new List<string>();
        SoundPlayerCache.SetMainSoundPlayer(new SoundRecorder(heard));

        Assert.True(Begin("sound_event", "'event': 'story_bell', 'delay': 2").IsFinished);
        Make("sound_event", "'event': 'story_knock'").SilentExecute(Context, isRetracing: false);
        Make("sound_state", "'state': 'track', 'value': 'calm', 'delay': 9").SilentExecute(Context, isRetracing: true);
        // The checks at 1.9 and 2.1 seconds enclose the bell's delay of 2. The skipped knock is
        // never heard, whereas the state is set at once, in spite of its delay of 9 and even in a
        // retrace.
        Run(1.9);
        Assert.Equal(["track=calm"], heard);

        Run(0.2);
        Assert.Equal(["track=calm", "story_bell"], heard);
    }
}
