namespace Vestrel.Characters;

public interface IBlendShapeProvider
{
    /// <summary>The blend shapes that a look's items switch on.</summary>
    IReadOnlySet<string> GetBlendShapeNames(IReadOnlyDictionary<string, int> items);
}

/// <summary>Switches the named blend shapes of a mesh fully on, and all others off.</summary>
public sealed class BlendShapeHandler(WorldMesh skinnedMeshRenderer, IBlendShapeProvider blendShapeProvider)
{
    public const float EnabledWeight = WorldMesh.FullWeight;
    public const float DisabledWeight = 0;

    public void UpdateBlendShapes(IReadOnlyDictionary<string, int> items)
    {
        var names = blendShapeProvider.GetBlendShapeNames(items);
        foreach (var (index, shape) in skinnedMeshRenderer.Mesh.Shapes.Index())
        {
            skinnedMeshRenderer.SetWeight(index, names.Contains(shape.Name) ? EnabledWeight : DisabledWeight);
        }
    }
}
