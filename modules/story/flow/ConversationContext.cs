/*
 * Holds the state of one conversation, which the interpreter changes in place as it plays. The
 * instruction map is empty until SetInstructionsData puts in the loaded one, while the list of
 * completed ids stays the same object throughout.
 */
namespace Vestrel.Story;

public sealed class ConversationContext(int conversationId, int storyId, INotesHandler notesHandler) : IConversationContext
{
    public int ConversationId { get; } = conversationId;

    public int StoryId { get; } = storyId;

    public OrderedDictionary<int, string> InstructionsData { get; private set; } = [];

    public ConversationStatus ConversationStatus { get; set; }

    public int CurrentInstructionId { get; set; } = Instruction.NoInstructionId;

    public List<int> CompletedInstructionsIds { get; } = [];

    public INotesHandler NotesHandler { get; } = notesHandler;

    public void SetInstructionsData(OrderedDictionary<int, string> instructionList) => InstructionsData = instructionList;
}
