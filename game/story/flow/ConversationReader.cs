namespace Vestrel.Folivar.Story;

/// <summary>In a debug run, holds every episode at its end, so that a tester can still step back.</summary>
public sealed class ConversationReader : IConversationReader
{
    public Task? StartConversation(IConversationContext context)
    {
        if (Runtime.IsDebug && context is ConversationContext)
        {
            var id = context.InstructionsData.Keys.DefaultIfEmpty().Max() + 1;
            var text = string.Create(
                CultureInfo.InvariantCulture, $$"""{"type":"{{InstructionTypes.DebugFinishConversation}}","id":{{id}}}""");
            context.InstructionsData.Add(id, text);
        }

        return Task.CompletedTask;
    }

    public Task? FinishConversation(bool isConversationSkipped) => Task.CompletedTask;

    public void PauseConversation()
    {
    }
}
