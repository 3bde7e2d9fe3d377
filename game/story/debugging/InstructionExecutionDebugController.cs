/*
 * Turns note and condition events into one-button popups that show their data. The DebugState
 * flags are read once, in OnStart, so a flag switched on later does not reach this instance.
 */
using Vestrel.Folivar.Debugging;
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>Tells a tester who has asked for it of every note and condition that runs.</summary>
public sealed class InstructionExecutionDebugController(UIController uiController, DebugState debugState) : EventScheduler
{
    protected override void OnStart()
    {
        if (debugState.ShowNotesPopup)
        {
            // Notes saved in NoteEditorView raise the same event, so a tester's own edits bring up
            // this popup too.
            Subscribe<NoteExecutedEvent>(OnNoteExecuted);
        }

        if (debugState.ShowIfPopup)
        {
            Subscribe<IfExecutedEvent>(OnIfExecuted);
        }
    }

    private void OnNoteExecuted(NoteExecutedEvent note) => Show(
        "Note executed",
        $"Key: <b>{note.Key}</b>\nNote Content: <b>{note.Text}</b>\nAdd Numbers: <b>{note.AddNumbers}</b>\n"
        + $"Save To Story: <b>{note.SaveToStory}</b>\nSave To Narrative: <b>{note.SaveToNarrative}</b>");

    private void OnIfExecuted(IfExecutedEvent condition)
    {
        if (condition.Satisfied)
        {
            Show("If satisfied", $"{condition.LValue} {condition.Operator} {condition.RValue}");
        }
        else
        {
            Show("If not satisfied", $"Nothing satisfied for if with id: {condition.Id}");
        }
    }

    /// <summary>
    /// The texts carry raw keys and values, hence localize: false.
    /// </summary>
    private void Show(string title, string text) =>
        uiController.ShowOneButtonGenericPopup(title, text, "OK", null, GenericPopupExitAction.Confirm, exitOnTap: true, localize: false);
}
