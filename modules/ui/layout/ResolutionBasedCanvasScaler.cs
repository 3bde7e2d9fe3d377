namespace Vestrel.UI;

/// <summary>Weighs width against height by how far the screen's shape is from the reference's.</summary>
public sealed class ResolutionBasedCanvasScaler : CanvasScaler
{
    public event Action? OnReady;

    public bool IsReady { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        var (screen, reference) = (Screen.Width / Screen.Height, ReferenceResolution.X / ReferenceResolution.Y);
        MatchWidthOrHeight = Math.Min(screen, reference) / Math.Max(screen, reference);
        IsReady = true;
        OnReady?.Invoke();
    }
}
