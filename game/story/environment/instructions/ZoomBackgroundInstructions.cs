/*
 * Zooms onto a point of the place and back out, keeping the shared state in step. Execute and
 * SilentExecute both update ZoomedIn, and the start also records its zoom point as the current
 * focus point. It remembers the point before that, and Undo puts it back in the state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"start_zoom_background": closes in on a point of the place.</summary>
public sealed class StartZoomBackgroundInstruction(EnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private int _focusPointId;
    private int _previousFocusPointId = PlaceController.NoPoint;

    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("point", ref _focusPointId);

    public override void SilentExecute(IConversationContext context, bool isRetracing) => RecordZoom();

    public override void Undo(IConversationContext context)
    {
        state.ZoomedIn = false;
        state.CurrentFocusPointId = _previousFocusPointId;
    }

    protected override void Execute(IConversationContext context)
    {
        RecordZoom();
        environmentCoordinator.ZoomBackground(_focusPointId, Finish, animate: true);
    }

    private void RecordZoom()
    {
        // Has to be read before the point is overwritten below. With 2 on record and 5 decoded, 2
        // is kept for Undo and 5 is recorded; if there was no point, NoPoint is kept instead of
        // null.
        _previousFocusPointId = state.CurrentFocusPointId ?? PlaceController.NoPoint;
        state.ZoomedIn = true;
        state.CurrentFocusPointId = _focusPointId;
    }
}

/// <summary>"end_zoom_background": draws back from the point that was zoomed onto.</summary>
public sealed class EndZoomBackgroundInstruction(EnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ZoomedIn = false;

    public override void Undo(IConversationContext context) => state.ZoomedIn = true;

    protected override void Execute(IConversationContext context)
    {
        state.ZoomedIn = false;
        // NoPoint is what asks for zooming out; null would make the coordinator use the last zoom
        // point.
        environmentCoordinator.ZoomBackground(PlaceController.NoPoint, Finish, animate: true);
    }
}
