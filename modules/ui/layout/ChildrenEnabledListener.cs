namespace Vestrel.UI;

/// <summary>When asked, switches its object on exactly if one of its children is.</summary>
public sealed class ChildrenEnabledListener : Component
{
    public void UpdateEnabledChildren() => SceneObject.SetActive(SceneObject.Children.Any(child => child.IsActive));
}
