namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// Lends an object to the HUD or to the animation canvas, where it shows over its own screen, and takes it back. While it is lent, an
/// empty stand-in keeps its place among its old siblings, and the object stays where the stand-in is on screen, whatever moves it or
/// the window's size.
/// </summary>
public sealed class MoveToOtherLayerController(VyrnBehaviourContainer uiContainer, SceneObject objectToMove) : VyrnBehaviour
{
    // In pixels: nearer than that, the object is where it should be, and nothing need be drawn anew.
    private const float Slack = 0.25f;

    private SceneObject? _originalParent;
    private SceneObject? _standIn;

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

        if (objectToMove.Parent != layer && objectToMove.Parent is { } parent)
        {
            _standIn?.Destroy();
            _originalParent = parent;
            _standIn = new SceneObject($"{objectToMove.Name} (lent)");
            _standIn.SetParent(parent);
            _standIn.SiblingIndex = objectToMove.SiblingIndex;
            CopyPose(objectToMove, _standIn);
            objectToMove.SetParent(layer, keepWorldPose: true);
            StayOver(_standIn);
        }
    }

    public void MoveToOriginalParent()
    {
        if (_originalParent.IsAlive() && _standIn.IsAlive())
        {
            objectToMove.SetParent(_originalParent);
            objectToMove.SiblingIndex = _standIn.SiblingIndex;
            CopyPose(_standIn, objectToMove);
            _standIn.Destroy();
            _standIn = null;
        }
    }

    protected override void OnStart()
    {
        if (MoveOnStart)
        {
            MoveToOtherLayer();
        }
    }

    protected override void OnLateUpdate()
    {
        if (_standIn.IsAlive() && objectToMove.Parent != _originalParent)
        {
            StayOver(_standIn);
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

    private static void CopyPose(SceneObject from, SceneObject to)
    {
        (to.AnchorMin, to.AnchorMax, to.Pivot) = (from.AnchorMin, from.AnchorMax, from.Pivot);
        (to.SizeDelta, to.AnchoredPosition, to.LocalScale, to.LocalRotation) = (from.SizeDelta, from.AnchoredPosition, from.LocalScale, from.LocalRotation);
    }

    // The layers may be seen through other cameras, in which a world pose lands elsewhere: what counts is the place on screen.
    private void StayOver(SceneObject standIn)
    {
        var (wanted, shown) = (Canvas.ScreenRect(standIn), Canvas.ScreenRect(objectToMove));
        if (Vector2.Distance(wanted.Min, shown.Min) < Slack && Vector2.Distance(wanted.Max, shown.Max) < Slack)
        {
            return;
        }

        if (shown.Width > 0 && shown.Height > 0)
        {
            objectToMove.LocalScale *= wanted.Size / shown.Size;
        }

        var now = Canvas.ScreenRect(objectToMove).Center;
        objectToMove.Position += Canvas.ScreenToWorld(objectToMove, wanted.Center) - Canvas.ScreenToWorld(objectToMove, now);
    }
}
