namespace Vestrel.Folivar.Closet;

/// <summary>Scales a figure that hangs from above so that its cut-off lower edge stays behind the panel on this object.</summary>
/// <param name="reach">The distance from the top of the figure's canvas to the foot of the screen.</param>
internal sealed class FigureFitter(SceneObject figure, float reach) : Component
{
    private const float Overlap = 70;

    protected override void OnWake() => OnRectChanged();

    protected override void OnRectChanged() => figure.Scaled((reach - SceneObject.Height + Overlap) / FigureCanvas.Pixels.Y);
}
