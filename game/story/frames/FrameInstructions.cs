/*
 * Switches the story between plain speech and framed conversation, with two instructions that
 * mirror each other. Executed normally, each hands the work to the frame handler; run silently, it
 * only records the resulting mode in the shared state.
 */
namespace Vestrel.Folivar.Story;

public interface IFrameHandler
{
    void StartFramedConversation(Action? onFinish);

    void EndFramedConversation(Action? onFinish);
}

/// <summary>"start_frames": sends everyone away; whoever enters next speaks from a frame.</summary>
public sealed class StartFrameInstruction(IFrameHandler frameHandler, SilentExecutionState state) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ConversationMode = ConversationMode.Frame;

    /// <summary>
    /// The former mode is not stored: undoing a start sets Speech, just as undoing an end sets
    /// Frame.
    /// </summary>
    public override void Undo(IConversationContext context) => state.ConversationMode = ConversationMode.Speech;

    /// <summary>
    /// Finish is handed over, not called, so the instruction ends only when the handler calls back
    /// after the switch.
    /// </summary>
    protected override void Execute(IConversationContext context) => frameHandler.StartFramedConversation(Finish);
}

/// <summary>"end_frames": sends the frames away.</summary>
public sealed class EndFrameInstruction(IFrameHandler frameHandler, SilentExecutionState state) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ConversationMode = ConversationMode.Speech;

    public override void Undo(IConversationContext context) => state.ConversationMode = ConversationMode.Frame;

    protected override void Execute(IConversationContext context) => frameHandler.EndFramedConversation(Finish);
}
