namespace Vestrel.Folivar.Core;

public static class UIUtilities
{
    public static readonly Vector2 ReferenceResolution = Screen.Portrait;

    /// <summary>For a popup that is shown outside the interface's layers, on a canvas of its own.</summary>
    public static void ScaleToReferenceResolution(SceneObject canvas) =>
        canvas.GetOrAdd<CanvasScaler>().ReferenceResolution = ReferenceResolution;

    /// <summary>The local y at which a centred panel sits just above the screen.</summary>
    public static float GetOffScreenY(SceneObject panel) => (Screen.Height + (panel.Height * panel.LocalScale.Y)) / 2;
}
