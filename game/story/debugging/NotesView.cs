/*
 * Keeps one row per active note, in step with the notes handler. Init builds the rows and then
 * listens for NoteExecutedEvent, which adds or refreshes a row whether the editor or the episode
 * raised it. Init must run before any button is used, because the handler is null until then.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>Lists the active notes for a tester to change, add to and delete.</summary>
public sealed class NotesView(SceneObject notesContainer, Template<SingleNoteView> noteTemplate, NoteEditorView noteEditor) : MenuView
{
    // The notes store hears of a saved note first, so that its row shows what was stored.
    private const int AfterNotesStore = 1;

    private readonly Dictionary<string, SingleNoteView> _noteSceneObjects = [];
    private INotesHandler _notesHandler = null!;

    public void Init(INotesHandler notesHandler)
    {
        _notesHandler = notesHandler;
        foreach (var key in notesHandler.GetActiveNotes().Keys)
        {
            ShowRow(key);
        }

        Subscribe(new EventSubscription<NoteExecutedEvent>(note => ShowRow(note.Key), AfterNotesStore));
    }

    public void AddNewNoteClicked() => OpenEditor("key", "value", onRenamed: null);

    private void ShowRow(string key)
    {
        // Read from the store and not from the event, whose text may be only an addend: adding 3
        // to a stored 5 must show 8.
        var value = _notesHandler.Get(key) ?? "";
        if (_noteSceneObjects.TryGetValue(key, out var row))
        {
            row.UpdateKeyAndValue(key, value);
            return;
        }

        _noteSceneObjects[key] = noteTemplate.Instantiate(notesContainer);
        _noteSceneObjects[key].Init(key, value, Edit, AskToDelete);
    }

    /// <summary>
    /// The value is fetched at the click, and Delete serves as the rename callback, so the old key
    /// goes without a question.
    /// </summary>
    private void Edit(string key) => OpenEditor(key, _notesHandler.Get(key) ?? "", onRenamed: Delete);

    private void OpenEditor(string key, string value, Action<string>? onRenamed)
    {
        noteEditor.Init(key, value, onRenamed);
        noteEditor.Show();
    }

    private void AskToDelete(string key) => UIController?.ShowTwoButtonGenericPopup(
        "Delete note", "Are you sure you want to delete this note?", "Yes", () => Delete(key), "No", null, GenericPopupExitAction.Cancel, exitOnTap: true);

    /// <summary>
    /// Reached from the confirmed popup and from a rename. A key without a row is still removed
    /// from the store and announced.
    /// </summary>
    private void Delete(string key)
    {
        _notesHandler.Remove(key);
        if (_noteSceneObjects.Remove(key, out var row))
        {
            row.SceneObject.Destroy();
        }

        CallEvent(new NoteDeletedEvent(this, key));
    }
}
