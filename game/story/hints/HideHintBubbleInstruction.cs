/*
 * Takes the current hint away. A silent run leaves the bubble itself alone: it clears the state's
 * hint, and HintBubbleController hides the bubble when the run finishes.
 */
namespace Vestrel.Folivar.Story;

public sealed class HideHintBubbleInstruction(IHintBubbleHandler hintBubbleHandler, SilentExecutionState forwardSilentExecutionState) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        hintBubbleHandler.DeactivateHint();
        forwardSilentExecutionState.Hint = null;
    }

    protected override void Execute(IConversationContext context)
    {
        hintBubbleHandler.HideHintBubble();
        hintBubbleHandler.DeactivateHint();
        Finish();
    }
}
