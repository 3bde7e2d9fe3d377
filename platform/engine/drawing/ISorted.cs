namespace Vestrel.Engine;

/// <summary>Has its own place in the draw order: by layer, then by order, then far to near, then as in the tree.</summary>
public interface ISorted
{
    string SortingLayer { get; set; }

    int SortingOrder { get; set; }
}
