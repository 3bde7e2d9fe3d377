namespace Vestrel.Core;

/// <summary>Puts what its object draws in the world on a sorting layer, once, at start. Without a layer name it changes nothing.</summary>
public sealed class RendererSorter : VyrnBehaviour
{
    public string SortingLayerName { get; init; } = "";

    public int SortingOrder { get; init; }

    protected override void OnStart()
    {
        if (SortingLayerName.Length > 0 && SceneObject.Get<WorldDrawable>() is { } renderer)
        {
            renderer.SortingLayer = SortingLayerName;
            renderer.SortingOrder = SortingOrder;
        }
    }
}
