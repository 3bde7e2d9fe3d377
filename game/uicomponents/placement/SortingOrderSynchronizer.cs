/*
 * Copies the sorting layer and order of the root canvas to the renderer once, at start, and moves
 * the order by the step that the mode stands for. Without a root canvas the two defaults take its
 * place.
 */
namespace Vestrel.Folivar.UIComponents;

public enum SortingOrderSynchronizationMode
{
    Match,
    Behind,
    InFront,
}

/// <summary>Sorts something of the world at, just behind or just in front of the interface that it sits in.</summary>
public sealed class SortingOrderSynchronizer(ISorted renderer) : VyrnBehaviour
{
    public string DefaultSortingLayerName { get; init; } = SortingLayers.Default;

    public int DefaultSortingOrder { get; init; }

    public SortingOrderSynchronizationMode SynchronizationMode { get; init; }

    protected override void OnStart()
    {
        var canvas = SceneObject.GetRootCanvas();
        renderer.SortingLayer = canvas?.SortingLayer ?? DefaultSortingLayerName;
        // Under a canvas of order 10, Behind gives 9 and InFront 11. The step also applies to the
        // default order, so with no canvas and the default of 0, Behind gives -1.
        renderer.SortingOrder = (canvas?.SortingOrder ?? DefaultSortingOrder) + StepOf(SynchronizationMode);
    }

    /// <summary>
    /// A value outside the enum throws rather than passing for Match.
    /// </summary>
    private static int StepOf(SortingOrderSynchronizationMode mode) => mode switch
    {
        SortingOrderSynchronizationMode.Match => 0,
        SortingOrderSynchronizationMode.Behind => -1,
        SortingOrderSynchronizationMode.InFront => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
