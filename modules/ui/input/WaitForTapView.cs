namespace Vestrel.UI;

/// <summary>An overlay that fades in, waits for one tap and fades out. In between it lets every touch through.</summary>
public sealed class WaitForTapView : VyrnBehaviour, IClickHandler
{
    private int _taps;
    private Tween? _fade;

    public event Action? OnTap;

    public float ShowDuration { get; init; } = 0.5f;

    public float HideDuration { get; init; } = 0.2f;

    private GraphicGroup Overlay => field ??= SceneObject.GetOrAdd<GraphicGroup>();

    public IEnumerator WaitForTap()
    {
        var tapsBefore = _taps;
        SetTapEnabled(true);
        yield return Wait.Until(() => _taps != tapsBefore);
        SetTapEnabled(false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        _taps++;
        OnTap?.Invoke();
    }

    protected override void OnWake() => (Overlay.Alpha, Overlay.Interactable, Overlay.BlocksInput) = (0, false, false);

    private void SetTapEnabled(bool enabled)
    {
        if (Overlay.Interactable != enabled)
        {
            Overlay.Interactable = Overlay.BlocksInput = enabled;
            _fade?.Kill();
            _fade = enabled ? Overlay.TweenAlpha(1, ShowDuration) : Overlay.TweenAlpha(0, HideDuration);
        }
    }
}
