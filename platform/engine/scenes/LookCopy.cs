namespace Vestrel.Engine;

/// <summary>A component that is part of how an object looks, and so comes along when the look is copied.</summary>
public interface ICopyableLook
{
    /// <summary>A new, unattached component that shows what this one shows now.</summary>
    Component CopyLook();
}

public static class LookCopy
{
    /// <summary>A sleeping copy of a tree as it looks now, with none of its behaviour.</summary>
    public static SceneObject CopyLook(this SceneObject original)
    {
        var copy = new SceneObject(original.Name) { IsActive = original.IsActive, Layer = original.Layer };
        copy.CopyPlacement(original);
        foreach (var component in original.Components)
        {
            if (component is ICopyableLook look)
            {
                copy.Add(look.CopyLook()).Enabled = component.Enabled;
            }
        }

        return copy.With([.. original.Children.Select(CopyLook)]);
    }
}
