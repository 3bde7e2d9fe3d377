/*
 * Plays a transition as a step of the story: Execute passes the decoded settings to the overlay
 * handler, and the step ends when the handler calls Finish.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"show_overlay": plays a transition without leaving the place.</summary>
public sealed class ShowOverlayInstruction(IConversationOverlayHandler overlayHandler) : Instruction
{
    private readonly TransitionSetup _transitionSetup = new();
    private TransitionAnimation _animation;

    public override bool Decode(IDecoder decoder)
    {
        // The transition settings count towards the result here, as does the type below, which
        // falls back to None.
        var complete = base.Decode(decoder) & _transitionSetup.Decode(decoder);
        _animation = (TransitionAnimation)decoder.Read("overlayType", (int)TransitionAnimation.None, ref complete);
        return complete;
    }

    protected override void Execute(IConversationContext context) => overlayHandler.ShowOverlay(_animation, _transitionSetup, Finish);
}
