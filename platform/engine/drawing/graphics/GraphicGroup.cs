namespace Vestrel.Engine;

/// <summary>Fades, disables or lets the pointer through everything on its object and below.</summary>
public sealed class GraphicGroup : Component, ICopyableLook
{
    /// <summary>Multiplied into each drawable separately, which needs no off-screen layer.</summary>
    public float Alpha { get; set => Redraw.SetListed(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Interactable { get; set => Redraw.Set(ref field, value); } = true;

    /// <summary>When off, the pointer passes through to whatever lies behind.</summary>
    public bool BlocksInput { get; set => Redraw.Set(ref field, value); } = true;

    public bool IgnoresParents { get; set => Redraw.Set(ref field, value); }

    /// <summary>Whether every group that governs an object is interactable.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var step = target; step is not null; step = step.Parent)
        {
            if (GroupOn(step) is { Enabled: true } group && (!group.Interactable || group.IgnoresParents))
            {
                return group.Interactable;
            }
        }

        return true;
    }

    // Every control asks this each frame, up through all its parents: a check for this one class is far cheaper than a search by type.
    private static GraphicGroup? GroupOn(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is GraphicGroup group)
            {
                return group;
            }
        }

        return null;
    }

    public Component CopyLook() => new GraphicGroup
    {
        Alpha = Alpha,
        Interactable = Interactable,
        BlocksInput = BlocksInput,
        IgnoresParents = IgnoresParents,
    };
}
