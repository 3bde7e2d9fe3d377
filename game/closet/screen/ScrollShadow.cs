namespace Vestrel.Folivar.Closet;

/// <summary>The end of a scroll view's range: for an upright one, the start is at the bottom.</summary>
public enum ShadowPosition
{
    Start,
    End,
}

/// <summary>Shades an edge of a list while there is more beyond it.</summary>
public sealed class ScrollShadow(ScrollView scrollView, Graphic shadowImage, ShadowPosition shadowPosition) : VyrnBehaviour
{
    private const float HideScrollThreshold = 0.05f;

    protected override void OnStart()
    {
        shadowImage.Alpha = 0;
        scrollView.Scrolled.Add(OnScrollValueChanged);
    }

    private void OnScrollValueChanged(Vector2 position)
    {
        var fits = scrollView.Content.Height <= scrollView.Viewport.Height && scrollView.Content.Width <= scrollView.Viewport.Width;
        var along = scrollView.Vertical ? scrollView.VerticalPosition : scrollView.HorizontalPosition;
        var distance = shadowPosition == ShadowPosition.Start ? along : 1 - along;
        shadowImage.Alpha = fits ? 0 : Maths.Clamp01(distance / HideScrollThreshold);
    }
}
