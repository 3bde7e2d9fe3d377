/*
 * Holds the story's text notes by key and fills them into text. Adding, removing and loading all
 * change one dictionary of active notes, which is also what Get and Expand read. A second
 * dictionary, by conversation id, is the part that Encode and Decode handle, and Load copies one
 * of its entries over the active notes. The conversation id given to Add is not used here, only
 * passed on to overrides.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Story;

public class Notes : INotesHandler, IMultiSerializable
{
    private const string AllNotesKey = "allNotes";

    private readonly Dictionary<string, string> _activeNotes = [];
    private Dictionary<int, Dictionary<string, string>> _notesByConversation = [];

    // Neither overload goes through the other: a subclass may save what one of them adds and not what the other does.
    public virtual void Add(string key, string value, int conversationId, bool addNumbers) => SetActiveNote(key, value, addNumbers);

    public virtual void Add(string key, string value, bool addNumbers) => SetActiveNote(key, value, addNumbers);

    /// <summary>
    /// Each note goes through the overridable single-note Add, so a subclass sees every one of
    /// them. Null counts as no notes.
    /// </summary>
    public virtual void Add(Dictionary<string, string>? notes, int conversationId, bool addNumbers)
    {
        foreach (var (key, value) in notes ?? [])
        {
            Add(key, value, conversationId, addNumbers);
        }
    }

    public void Add(Dictionary<string, string>? notes, bool addNumbers) =>
        Add(notes, IConversationStatesHandler.NoConversationId, addNumbers);

    public virtual void Remove(string key) => _activeNotes.Remove(key);

    public virtual string? Get(string key) => _activeNotes.GetValueOrDefault(key);

    [return: NotNullIfNotNull(nameof(text))]
    public virtual string? Expand(string? text) => text is null ? null : NoteExpansion.Expand(text, _activeNotes);

    public virtual void Load(int conversationId) => LoadNotes(_notesByConversation.GetValueOrDefault(conversationId));

    /// <summary>
    /// Hands out the live dictionary, so a change made by the caller changes the notes.
    /// </summary>
    public Dictionary<string, string> GetActiveNotes() => _activeNotes;

    public virtual void Encode(IEncoder coder) => coder.Add(AllNotesKey, _notesByConversation);

    public virtual bool Decode(IDecoder coder) => coder.Get(AllNotesKey, ref _notesByConversation, fallback: []);

    internal static int? AsInteger(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Copies the notes over the active ones, and keeps the others.</summary>
    protected virtual void LoadNotes(IReadOnlyDictionary<string, string>? notes)
    {
        foreach (var (key, value) in notes ?? Enumerable.Empty<KeyValuePair<string, string>>())
        {
            _activeNotes[key] = value;
        }
    }

    private void SetActiveNote(string key, string value, bool addNumbers)
    {
        // The sum is null unless both the old and the new value are whole numbers, and then the
        // new value simply replaces the old one. With addNumbers, "3" and "4" give "7", while "3"
        // and "x" give "x", and a key without a note just takes the value.
        var sum = addNumbers ? AsInteger(_activeNotes.GetValueOrDefault(key)) + AsInteger(value) : null;
        _activeNotes[key] = sum?.ToString(CultureInfo.InvariantCulture) ?? value;
    }
}
