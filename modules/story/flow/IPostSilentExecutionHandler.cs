namespace Vestrel.Story;

/// <summary>Brings the scene up to date in one go after instructions were passed or undone without being shown.</summary>
public interface IPostSilentExecutionHandler
{
    Task? HandlePostSilentExecution(IConversationContext context);

    Task? HandlePostUndoExecution(IConversationContext context);
}
