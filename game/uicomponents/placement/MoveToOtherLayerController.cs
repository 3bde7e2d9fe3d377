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
            objectToMove.SetParent(layer, keepWorldPose: true);
        }
    }

    public void MoveToOriginalParent()
    {
        if (_originalParent.IsAlive())
        {
            objectToMove.SetParent(_originalParent, keepWorldPose: true);
        }
    }

    protected override void OnStart()
    {
        if (MoveOnStart)
        {
            MoveToOtherLayer();
        }
    }
}
