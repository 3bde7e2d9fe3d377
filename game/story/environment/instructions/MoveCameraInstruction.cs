/*
 * Pans the camera to a decoded point: Execute records the point and has the coordinator move
 * there, ending through Finish, while SilentExecute only records it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"move_camera": pans to a point of the place.</summary>
public sealed class MoveCameraInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private int _focusPointId;

    /// <summary>
    /// The single &amp; reads the point even if the base decoding returned false.
    /// </summary>
    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("point", ref _focusPointId);

    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.CurrentFocusPointId = _focusPointId;

    protected override void Execute(IConversationContext context)
    {
        state.CurrentFocusPointId = _focusPointId;
        environmentCoordinator.MoveCamera(_focusPointId, Finish, animate: true);
    }
}
