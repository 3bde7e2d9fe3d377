namespace Vestrel.UI;

/// <summary>Lets others find its object while it is enabled: under a key or, without one, under the object's name.</summary>
public sealed class InteractiveSceneObject(InteractiveSceneObjectContainer interactiveSceneObjectContainer, string key = "") : VyrnBehaviour
{
    private string? _registeredKey;

    public string Key => string.IsNullOrEmpty(key) ? SceneObject.Name : key;

    protected override void OnEnable() => _registeredKey = interactiveSceneObjectContainer.Add(Key, SceneObject) ? Key : null;

    protected override void OnDisable()
    {
        if (_registeredKey is not null)
        {
            interactiveSceneObjectContainer.Remove(_registeredKey);
            _registeredKey = null;
        }
    }
}
