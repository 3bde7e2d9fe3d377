namespace Vestrel.Folivar.UIComponents;

/// <summary>Lends an object to the HUD or to the animation canvas, where it shows over its own screen, and takes it back.</summary>
public sealed class MoveToOtherLayerController(VyrnBehaviourContainer uiContainer, SceneObject objectToMove) : VyrnBehaviour
{
    private SceneObject? _originalParent;

    public enum LayerToMoveTo
    {
        BottomHud,
        TopHud,
        AnimationCanvas,
    }

    public LayerToMoveTo Layer { get; init; } = LayerToMoveTo.AnimationCanvas;

    public bool MoveOnStart { get; init; }

    public void MoveToOtherLayer()
    {
        var animator = uiContainer.Require<UISceneObjectsAnimator>();
        var layer = Layer switch
        {
            LayerToMoveTo.BottomHud => animator.BottomHud,
            LayerToMoveTo.TopHud => animator.TopHud,
            _ => animator.AnimationCanvas.SceneObject,
        };

        if (objectToMove.Parent != layer)
        {
            _originalParent = objectToMove.Parent;
            MoveUnder(layer);
        }
    }

    public void MoveToOriginalParent()
    {
        if (_originalParent.IsAlive())
        {
            MoveUnder(_originalParent);
        }
    }

    // The layers may be seen through other cameras, in which a world pose lands elsewhere: the object keeps its place on screen.
    private void MoveUnder(SceneObject parent)
    {
        var before = Canvas.ScreenRect(objectToMove);
        objectToMove.SetParent(parent, keepWorldPose: true);
        var after = Canvas.ScreenRect(objectToMove);
        if (after.Width > 0 && after.Height > 0)
        {
            objectToMove.LocalScale *= before.Size / after.Size;
        }

        var shift = Canvas.ScreenToWorld(objectToMove, before.Center) - Canvas.ScreenToWorld(objectToMove, Canvas.ScreenRect(objectToMove).Center);
        objectToMove.Position += shift;
    }

    protected override void OnStart()
    {
        if (MoveOnStart)
        {
            MoveToOtherLayer();
        }
    }

    // The other layer outlives the screen that lent it an object: what is still lent goes with the lender.
    protected override void OnDestroy()
    {
        if (_originalParent is not null && objectToMove.Parent != _originalParent)
        {
            objectToMove.Destroy();
        }
    }
}
