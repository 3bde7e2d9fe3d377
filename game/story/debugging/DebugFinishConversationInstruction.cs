/*
 * Execute shows the button with Finish as its callback, so a tester's click ends the instruction,
 * while Interrupt and Undo hide the button and drop the callback with it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"debug_finish_conversation": holds the episode until a button is pressed.</summary>
public sealed class DebugFinishConversationInstruction(DebugFinishConversationController debugFinishConversationController) : Instruction
{
    public override void Interrupt()
    {
        base.Interrupt();
        debugFinishConversationController.HideFinishConversationButton();
    }

    public override void Undo(IConversationContext context) => debugFinishConversationController.HideFinishConversationButton();

    protected override void Execute(IConversationContext context) => debugFinishConversationController.ShowFinishConversationButton(Finish);
}
