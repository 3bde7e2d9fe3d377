namespace Vestrel.Story;

public enum ConversationStatus
{
    NotStarted,
    InProgress,
    Paused,
    Finished,
}

/// <summary>The run of one conversation, shared by the interpreter and every instruction.</summary>
public interface IConversationContext
{
    int ConversationId { get; }

    /// <summary>Each instruction's JSON text by its id, in file order. Use GetValue: with int keys the indexer counts positions.</summary>
    OrderedDictionary<int, string> InstructionsData { get; }

    ConversationStatus ConversationStatus { get; set; }

    /// <summary>The instruction last started or passed silently, or <see cref="Instruction.NoInstructionId"/>.</summary>
    int CurrentInstructionId { get; set; }

    /// <summary>In the order in which they completed.</summary>
    List<int> CompletedInstructionsIds { get; }

    INotesHandler NotesHandler { get; }

    void SetInstructionsData(OrderedDictionary<int, string> instructionList);
}
