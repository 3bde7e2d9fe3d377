/*
 * Leaves phone mode. When played, it finishes only once the handler calls back; when skipped, it
 * touches just the silent state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"end_phone": hangs up, and returns to the place with nobody in it.</summary>
public sealed class EndPhoneInstruction(IPhoneModeHandler phoneModeHandler, SilentExecutionState forwardSilentExecutionState) : Instruction
{
    /// <summary>
    /// Runs alike for a skip and a retrace, since it sets the state outright rather than adding to
    /// it.
    /// </summary>
    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        forwardSilentExecutionState.ConversationMode = ConversationMode.Speech;
        forwardSilentExecutionState.ClearPhoneCallParticipants();
    }

    public override void Undo(IConversationContext context) => forwardSilentExecutionState.ConversationMode = ConversationMode.Phone;

    protected override void Execute(IConversationContext context) => phoneModeHandler.StopPhoneConversation(Finish);
}
