namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// A cell with a collapsed and an expanded look. Its pivot is at its start: the top of an upright list, the left of a level one.
/// </summary>
public abstract class ExpandableRecycleGridCell : RecycleGridCell
{
    private Tween? _expansionTween;

    public bool IsExpanded { get; private set; }

    public SceneObject UIRect => SceneObject;

    // Pressing it only opens or folds it; what it holds decides for itself.
    protected override void OnAttach() => Decides = false;

    /// <summary>Called once, when the cell is made.</summary>
    public virtual void Init()
    {
    }

    /// <param name="isTempInteractable">False while the grid is moving.</param>
    public abstract void OnInteractionUpdated(bool isInteractable, bool isTempInteractable, float animationDuration = 0);

    public void ToggleCellExpansion(float animationDuration = 0, Action? onAnimationCompleted = null) =>
        SetExpanded(!IsExpanded, animationDuration, onAnimationCompleted);

    public void ExpandCell(float animationDuration = 0, Action? onAnimationCompleted = null) =>
        SetExpanded(true, animationDuration, onAnimationCompleted);

    public void CollapseCell(float animationDuration = 0, Action? onAnimationCompleted = null) =>
        SetExpanded(false, animationDuration, onAnimationCompleted);

    protected abstract Tween? CreateExpansionTween(bool isExpanded, float animationDuration);

    protected abstract bool CheckCellData();

    protected override void OnDisable()
    {
        _expansionTween?.Kill(complete: true);
        base.OnDisable();
    }

    private void SetExpanded(bool isExpanded, float animationDuration, Action? onAnimationCompleted)
    {
        if (isExpanded == IsExpanded || !CheckCellData())
        {
            return;
        }

        _expansionTween?.Kill(complete: true);
        IsExpanded = isExpanded;
        _expansionTween = CreateExpansionTween(isExpanded, animationDuration);
        if (onAnimationCompleted is not null)
        {
            _expansionTween?.OnComplete(onAnimationCompleted);
        }

        if (animationDuration <= 0)
        {
            _expansionTween?.Complete();
        }
    }
}
