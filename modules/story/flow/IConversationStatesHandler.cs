namespace Vestrel.Story;

/// <summary>Keeps the progress that the interpreter reports; the interpreter itself stores none.</summary>
public interface IConversationStatesHandler
{
    const int NoConversationId = -1;

    List<int> CompletedConversationIds { get; }

    void OnConversationStart(int conversationId);

    void OnConversationFinished(int conversationId);

    /// <summary>For an instruction that finishes at once, this comes after <see cref="OnInstructionFinished"/>.</summary>
    void OnInstructionStarted(int conversationId, int instructionId);

    void OnInstructionFinished(int conversationId, int instructionId);

    /// <param name="index">The position that the entry had in the list of completed instructions.</param>
    void OnInstructionUndone(int conversationId, int index);

    void ResetConversation(int conversationId);

    bool CanStartConversation(int conversationId);
}
