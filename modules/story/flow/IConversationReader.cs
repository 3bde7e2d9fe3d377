namespace Vestrel.Story;

/// <summary>Hears when a conversation starts and ends. The interpreter waits for the task, if it is given one.</summary>
public interface IConversationReader
{
    Task? StartConversation(IConversationContext context);

    Task? FinishConversation(bool isConversationSkipped);

    void PauseConversation();
}
