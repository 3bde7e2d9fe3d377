namespace Vestrel.Folivar.UIComponents;

/// <summary>Makes its object cover the whole screen when it starts, whatever its parent's layout and whichever camera shows it.</summary>
public sealed class FillScreenResizer : VyrnBehaviour
{
    public Vector2 CenterPoint { get; init; } = Anchor.Center;

    protected override void OnStart()
    {
        SceneObject.Pivot = SceneObject.AnchorMin = SceneObject.AnchorMax = CenterPoint;
        SceneObject.SizeDelta = Screen.Size / (SceneObject.GetRootCanvas()?.ScaleFactor ?? 1);
        SceneObject.LocalPosition = Canvas.ScreenToLocal(SceneObject.Parent!, Screen.Size / 2).WithZ();
    }
}
