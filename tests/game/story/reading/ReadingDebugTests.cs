/*
 * Exercises the testers' tools of the reading scene: moving through the entries, the note editor,
 * and the popups that report notes and conditions. The tools come with debug: true passed to
 * LaunchWith, and one test checks that a plain launch has none. Save fills in and closes the note
 * editor for the test that edits notes.
 */
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class ReadingDebugTests : ReadingTest
{
    private static readonly string Script = Episode(
        "type:scene,location:2",
        Enters(),
        Adds("n", 5),
        Says("One."),
        Says("Two."),
        "type:choice,choiceId:c,character:101,text:Which,options:[{uid:a,text:Port,next:7}]",
        Says("Three."),
        Says("Four."),
        "type:end_story,ending:1");

    [Fact]
    public void Testers_move_back_and_forth_and_finish_without_an_ending()
    {
        LaunchWith(debug: true, Script);
        Open();
        Player.Wait("One.");
        // Forward runs past the second line and halts at the choice, entry 6, whose option leads
        // on to entry 7.
        Player.Tap("@DebugForward");
        Player.Tap("Port");
        Player.ReadUntil("Four.");
        Player.Tap("@DebugPrevious");
        Player.Wait("Three.");
        Player.Tap("@DebugBackward");
        Player.Wait("Port");
        Player.Tap("@DebugFinish");

        Player.Wait("Collect");
        // Finishing reaches the gift without the closing end_story entry counting as an ending.
        Assert.False(State.HasStoryEnded);
    }

    [Fact]
    public void The_editor_adds_a_number_once_and_renames_onto_another_row()
    {
        LaunchWith(debug: true, Episode(Adds("n", 5), Narrates("Wait.")));
        Open();
        Player.Wait("Wait.");
        Player.Tap("@DebugNotes");
        Player.Tap("@AddNote");
        // The stored 5 becomes 5 + 3 = 8; adding twice would show 11.
        Save("n", "3", addNumbers: true);
        Player.Wait("n : 8");

        Player.Tap("@EditNote");
        Save("n", "2", addNumbers: false);

        Assert.Equal(["n : 2", "replay : no"], Sight.Texts().Where(text => text.Contains(" : ")).Order());
        Assert.Equal("2", State.Notes["n"]);
    }

    [Fact]
    public void A_pass_forward_keeps_each_note_at_the_value_it_stored()
    {
        LaunchWith(debug: true, Episode(
            "type:scene,location:2",
            Enters(),
            Says("Wait."),
            Adds("n", 5, toStory: true),
            "type:note,key:n,text:\"0\"",
            "type:choice,choiceId:c,character:101,text:\"Now [n].\",options:[{uid:a,text:Port,next:7}]",
            Says("Done.")));
        Open();
        Player.Wait("Wait.");

        Player.Tap("@DebugForward");

        Player.Wait("Now 0.");
        // The pass runs both note entries: the choice's text reads the later 0, while State.Notes
        // still holds the 5 stored before it.
        Assert.Equal("5", State.Notes["n"]);
    }

    [Fact]
    public void A_tester_who_asks_is_told_of_every_note_and_condition()
    {
        LaunchWith(debug: true, Episode(
            Adds("n", 5),
            """type:if,conditions:[{lval:"[n]",op:">",rval:"9",next:4}]""",
            """type:if,conditions:[{lval:"[n]",op:">",rval:"4",next:4}]""",
            Narrates("Done.")));
        Shared.DebugState.ShowNotesPopup = Shared.DebugState.ShowIfPopup = true;
        Open();

        // The reports are met newest first, against the order of the entries: entry 3 finds 5 > 4,
        // entry 2 failed on 5 > 9, and entry 1 stored the 5. Each must be gone before the next
        // tap, as they share the OK label.
        foreach (var report in new[] { "[n] > 4", "Nothing satisfied for if with id: 2", "Note Content: 5" })
        {
            Player.Wait(report);
            Player.Tap("OK");
            Player.Gone(report);
        }

        Player.ReadUntil("Collect");
    }

    [Fact]
    public void Players_see_no_tools()
    {
        LaunchWith(Script);
        Open();
        Player.Wait("One.");

        // Inactive objects are searched too, so a view that is merely hidden would fail here.
        Assert.Null(Scenes.Find<ConversationDebugView>(includeInactive: true));
    }

    private void Save(string key, string value, bool addNumbers)
    {
        foreach (var (field, text) in new[] { ("@KeyInput", key), ("@ValueInput", value) })
        {
            Player.Tap(field);
            // Selects the old text, so that typing replaces it instead of adding to it.
            Player.Press(Key.A, KeyModifiers.Control);
            Player.Type(text);
        }

        if (addNumbers)
        {
            Player.Tap("@AddNumbers");
        }

        Player.Tap("@SaveNote");
        Player.Gone("@NoteEditor");
    }
}
