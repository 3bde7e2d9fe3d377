namespace Vestrel.Folivar.UIComponents;

/// <summary>One tooltip for the cells of a scroll view. A tap shows it at a cell; a second tap, or scrolling, takes it away.</summary>
public sealed class ScrollingTooltip(TextTooltip tooltip, ScrollView scrollView) : VyrnBehaviour
{
    private const float HidingSpeed = 0.1f;

    private SceneObject? _owner;

    /// <param name="bounds">The tooltip stays within its width.</param>
    public void Toggle(SceneObject cell, string text, SceneObject bounds)
    {
        if (tooltip.IsShown && _owner == cell)
        {
            Hide();
            return;
        }

        var area = cell.WorldBounds;
        var showBelow = scrollView.Viewport.WorldBounds.Top - area.Top < tooltip.SceneObject.Height;
        tooltip.SetShowBelow(showBelow);
        if (tooltip.ShowTooltip(text, area.PointAt(showBelow ? Anchor.Bottom : Anchor.Top).WithZ(), bounds.WorldBounds))
        {
            _owner = cell;
        }
    }

    protected override void OnWake() => scrollView.Scrolled.Add(_ =>
    {
        if (scrollView.Velocity.Length() >= HidingSpeed)
        {
            Hide();
        }
    });

    protected override void OnDisable()
    {
        tooltip.Reset();
        tooltip.SceneObject.SetActive(false);
        _owner = null;
    }

    private void Hide()
    {
        if (tooltip.HideTooltip())
        {
            _owner = null;
        }
    }
}
