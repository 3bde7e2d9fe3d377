namespace Vestrel.Engine;

/// <summary>A component that has a say in layout, which is therefore redone whenever it changes, comes or goes.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Layout.Invalidate(SceneObject);

    protected override void OnDisable() => Layout.Invalidate(SceneObject);

    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Layout.Invalidate(IsAttached ? SceneObject : null);
        }
    }
}
