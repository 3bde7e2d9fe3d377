/*
 * Keeps the active notes of an episode in step with three saved levels: episode, story and
 * narrative. Add writes to the episode at once, while note events, subscribed to in the
 * constructor, may reach the wider levels as well. Load goes the other way and rebuilds the active
 * notes from all three.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>An episode's notes, written through to the saved episode, story and narrative.</summary>
public sealed class NotesWithStatesHandler : Notes
{
    private readonly NarrativeState _narrativeState;
    private readonly StoryState _storyState;
    private readonly ConversationState _conversationState;

    public NotesWithStatesHandler(
        NarrativeState narrativeState, StoryState storyState, ConversationState conversationState, IEventScheduler eventScheduler)
    {
        (_narrativeState, _storyState, _conversationState) = (narrativeState, storyState, conversationState);
        eventScheduler.Subscribe<NoteExecutedEvent>(OnNoteAdded);
        eventScheduler.Subscribe<NoteDeletedEvent>(OnNoteDeleted);
    }

    public override void Add(string key, string value, bool addNumbers)
    {
        base.Add(key, value, addNumbers);
        // Read back after base.Add, so that the saved text is the outcome of adding numbers and
        // not just the amount passed in.
        _conversationState.AddNote(key, Get(key) ?? value);
    }

    /// <summary>Of a key kept at several levels, the widest level wins.</summary>
    public override void Load(int conversationId)
    {
        GetActiveNotes().Clear();
        LoadNotes(_conversationState.Notes);
        LoadNotes(_storyState.Notes);
        LoadNotes(_narrativeState.Notes);
    }

    private void OnNoteAdded(NoteExecutedEvent note)
    {
        // An instruction has set the active note itself, for the very next one to read.
        if (note.Sender is not NoteInstruction)
        {
            base.Add(note.Key, note.Text, note.AddNumbers);
        }

        // A text stored by the sender comes first. Without one, a note that adds numbers is read
        // back from the active notes, since its Text is just the amount.
        var value = note.StoredText ?? (note.AddNumbers ? Get(note.Key) ?? note.Text : note.Text);
        if (note.SaveToStory)
        {
            _storyState.AddNote(note.Key, value);
        }

        if (note.SaveToNarrative)
        {
            _narrativeState.AddNote(note.Key, value);
        }

        _conversationState.AddNote(note.Key, value);
    }

    /// <summary>
    /// Clears all three levels, because Load merges them: a key left at one would come back.
    /// </summary>
    private void OnNoteDeleted(NoteDeletedEvent note)
    {
        _storyState.DeleteNote(note.Key);
        _narrativeState.DeleteNote(note.Key);
        _conversationState.DeleteNote(note.Key);
    }
}
