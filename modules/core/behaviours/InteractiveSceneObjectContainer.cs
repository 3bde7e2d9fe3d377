namespace Vestrel.Core;

/// <summary>Scene objects under agreed keys, so that tutorials and animations can point at them.</summary>
public sealed class InteractiveSceneObjectContainer
{
    private readonly Dictionary<string, SceneObject> _sceneObjects = [];

    public bool Add(string key, SceneObject sceneObject)
    {
        var added = _sceneObjects.TryAdd(key, sceneObject);
        if (!added)
        {
            Log.Warning($"An interactive scene object is already registered under the key {key}");
        }

        return added;
    }

    public void Remove(string key) => _sceneObjects.Remove(key);

    public SceneObject? GetSceneObject(string key) => _sceneObjects.GetValueOrDefault(key) is { IsGone: false } found ? found : null;

    /// <summary>Every scene object carries its own rectangle, so this is the object itself.</summary>
    public SceneObject? GetRectTransform(string key) => GetSceneObject(key);
}
