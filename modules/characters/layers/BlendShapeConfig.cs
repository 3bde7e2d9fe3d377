/*
 * Indexes blend-shape states by id for lookup, keeping only their shape lists.
 */
namespace Vestrel.Characters;

public sealed record BlendShape(string Name, int Value);

public sealed record BlendShapesState(string Name, int Id, IReadOnlyList<BlendShape> BlendShapes);

/// <summary>Named sets of blend-shape weights, by id.</summary>
public sealed class BlendShapeConfig(params IReadOnlyList<BlendShapesState> blendShapeStates)
{
    /// <summary>
    /// ToDictionary throws on a repeated id, so each state needs its own.
    /// </summary>
    public IReadOnlyDictionary<int, IReadOnlyList<BlendShape>> BlendShapes { get; } =
        blendShapeStates.ToDictionary(state => state.Id, state => state.BlendShapes);
}
