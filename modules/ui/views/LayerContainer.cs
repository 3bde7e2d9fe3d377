namespace Vestrel.UI;

/// <summary>A controller's layers, in the order in which they were added.</summary>
public sealed class LayerContainer(UIController uiController)
{
    private readonly List<UILayer> _layers = [];

    public void AddLayer(UILayer layer)
    {
        _layers.Add(layer);
        layer.Initialize(uiController);
    }

    public T? GetLayer<T>()
        where T : UILayer => _layers.OfType<T>().FirstOrDefault();

    public T? GetLayer<T>(string layerName)
        where T : UILayer => _layers.OfType<T>().FirstOrDefault(layer => layer.SceneObject.Name == layerName);
}
