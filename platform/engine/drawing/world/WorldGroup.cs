namespace Vestrel.Engine;

/// <summary>Sorts everything below it as one, so that nothing else comes between its layers, and keeps its masks to itself.</summary>
public sealed class WorldGroup : Component, ISorted, ICopyableLook
{
    public string SortingLayer { get; set => Redraw.Set(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => Redraw.Set(ref field, value); }

    public Component CopyLook() => new WorldGroup { SortingLayer = SortingLayer, SortingOrder = SortingOrder };
}
