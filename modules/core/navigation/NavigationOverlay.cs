namespace Vestrel.Core;

/// <summary>The highlight on the focused element. Its look is whatever else its object carries.</summary>
public sealed class NavigationOverlay : Component
{
    public enum DisplayOrder
    {
        Background,
        Foreground,
    }

    public DisplayOrder Order { get; init; } = DisplayOrder.Foreground;

    /// <summary>Becomes a child of the target and covers it exactly.</summary>
    public void Show(SceneObject target)
    {
        SceneObject.SetActive(true);
        SceneObject.SetParent(target);
        SceneObject.Pivot = target.Pivot;
        SceneObject.Fill();
        if (Order == DisplayOrder.Foreground)
        {
            SceneObject.BringToFront();
        }
        else
        {
            SceneObject.SendToBack();
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnWake() => Hide();
}
