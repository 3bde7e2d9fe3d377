/*
 * Waits one frame after the start, then overwrites the object's offsets on one axis with the
 * target's width or height, signed by the side chosen, and sets a pivot to match. It runs once, so
 * a target that changes size later is not followed.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Moves its object aside by the size of another, once the layouts have settled.</summary>
public sealed class SnapToRect(SceneObject targetRect, SnapToRect.SnapType snapType) : VyrnBehaviour
{
    public enum SnapType
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    protected override void OnStart() => StartRoutine(TriggerNextFrame(Snap));

    private void Snap()
    {
        var (shift, pivot) = snapType switch
        {
            SnapType.Left => (-targetRect.Width, new Vector2(1, 0.5f)),
            SnapType.Right => (targetRect.Width, new Vector2(-1, 0.5f)),
            SnapType.Top => (targetRect.Height, new Vector2(0.5f, -1)),
            _ => (-targetRect.Height, new Vector2(0.5f, 1)),
        };

        // Both offsets get the same value on the chosen axis, in place of what they held, and keep
        // the other axis: Left with a target 120 wide makes both X values -120.
        SceneObject.SetOffsets(Shifted(SceneObject.OffsetMin), Shifted(SceneObject.OffsetMax));
        SceneObject.Pivot = pivot;

        Vector2 Shifted(Vector2 offset) => snapType is SnapType.Left or SnapType.Right
            ? offset with { X = shift }
            : offset with { Y = shift };
    }
}
