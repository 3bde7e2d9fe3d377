namespace Vestrel.UI;

/// <summary>Keeps the place of a target that is lifted away, so that the layout around it does not move.</summary>
public sealed class PlaceholderController : VyrnBehaviour
{
    private readonly Dictionary<SceneObject, SceneObject> _targetPlaceholders = [];

    public IReadOnlyDictionary<SceneObject, SceneObject> TargetPlaceholders => _targetPlaceholders;

    public void AddPlaceholders(IEnumerable<SceneObject> targets) => targets.ToList().ForEach(AddPlaceholder);

    /// <summary>A target that has a placeholder already is passed over.</summary>
    public void AddPlaceholder(SceneObject target)
    {
        var placeholder = new SceneObject("Placeholder");
        if (_targetPlaceholders.TryAdd(target, placeholder))
        {
            placeholder.SetParent(target.Parent);
            placeholder.CopyPlacement(target);
            placeholder.SiblingIndex = target.SiblingIndex;
        }
    }

    public void RemovePlaceholders()
    {
        foreach (var (target, placeholder) in _targetPlaceholders)
        {
            target.SiblingIndex = placeholder.SiblingIndex;
            placeholder.DestroyNow();
        }

        _targetPlaceholders.Clear();
    }
}
