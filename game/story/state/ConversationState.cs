/*
 * Tracks how far an episode has run: the current instruction, the completed ones in the order they
 * were added, and the episode's own notes. The collections are exposed read-only and change
 * through the methods here, while Encode and Decode carry them under matching keys.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The saved progress of one episode that has been opened and not finished.</summary>
public sealed class ConversationState(int conversationId) : IMultiSerializable
{
    private List<int> _completedInstructionIds = [];
    private Dictionary<string, string> _notes = [];

    /// <summary>
    /// The id 0 stands until Decode puts the saved one in its place.
    /// </summary>
    public ConversationState()
        : this(0)
    {
    }

    public int ConversationId { get; private set; } = conversationId;

    /// <summary>The instruction last started.</summary>
    public int CurrentInstructionId { get; set; } = Instruction.NoInstructionId;

    public IReadOnlyList<int> CompletedInstructionIds => _completedInstructionIds;

    public IReadOnlyDictionary<string, string> Notes => _notes;

    /// <summary>
    /// Appends without looking for duplicates, so an id added twice is listed twice.
    /// </summary>
    public void AddCompletedInstruction(int instructionId) => _completedInstructionIds.Add(instructionId);

    /// <summary>
    /// Takes a position in the list, not an instruction id: with [4, 7, 9], index 1 removes 7. An
    /// index outside the list throws.
    /// </summary>
    public void RemoveCompletedInstruction(int index) => _completedInstructionIds.RemoveAt(index);

    public void AddNote(string key, string value) => _notes[key] = value;

    public void DeleteNote(string key) => _notes.Remove(key);

    /// <summary>
    /// Keeps ConversationId, so the same episode can start over. The collections are emptied in
    /// place, and views handed out earlier become empty too.
    /// </summary>
    public void Reset()
    {
        CurrentInstructionId = Instruction.NoInstructionId;
        _completedInstructionIds.Clear();
        _notes.Clear();
    }

    public void Encode(IEncoder coder)
    {
        coder.Add("conversationId", ConversationId);
        coder.Add("currentInstructionId", CurrentInstructionId);
        coder.Add("completedInstructionIds", _completedInstructionIds);
        coder.Add("notes", _notes);
    }

    public bool Decode(IDecoder coder)
    {
        ConversationId = coder.Read("conversationId", 0);
        CurrentInstructionId = coder.Read("currentInstructionId", 0);
        coder.Get("completedInstructionIds", ref _completedInstructionIds, fallback: []);
        coder.Get("notes", ref _notes, fallback: []);
        return true;
    }
}
