namespace Vestrel.UI;

/// <summary>Lifts targets into a highlight layer and puts them back, without moving them on screen.</summary>
public sealed class ParentSwitcher(SceneObject highlightedTargetsParent) : VyrnBehaviour
{
    private readonly Dictionary<SceneObject, SceneObject?> _targetOriginalParents = [];

    public IReadOnlyDictionary<SceneObject, SceneObject?> TargetOriginalParents => _targetOriginalParents;

    public void SwitchParents(IEnumerable<SceneObject> targets) => targets.ToList().ForEach(SwitchParent);

    /// <summary>A target that is lifted already is passed over.</summary>
    public void SwitchParent(SceneObject target)
    {
        if (_targetOriginalParents.TryAdd(target, target.Parent))
        {
            target.SetParent(highlightedTargetsParent, keepWorldPose: true);
        }
    }

    public void RestoreOriginalParents()
    {
        foreach (var (target, parent) in _targetOriginalParents.Where(lifted => lifted.Key.IsAlive()))
        {
            if (parent is { IsGone: true })
            {
                target.Destroy();
            }
            else
            {
                target.SetParent(parent, keepWorldPose: true);
            }
        }

        _targetOriginalParents.Clear();
    }
}
