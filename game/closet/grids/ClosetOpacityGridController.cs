/*
 * Ties a slider to the opacity of the look: the player's moves go to the closet handler, and
 * UpdateOpacitySlider reads the applied value back while the slider is faded out.
 */
namespace Vestrel.Folivar.Closet;

public sealed class ClosetOpacityGridController(Slider slider, GraphicGroup canvasGroup) : VyrnBehaviour
{
    private const float FadeDuration = 0.15f;

    private IClosetHandler? _closetHandler;
    private IClosetDataFilter? _closetDataFilter;
    private Routine? _updateRoutine;

    public void Init(IClosetHandler closetHandler, IClosetDataFilter closetDataFilter)
    {
        (_closetHandler, _closetDataFilter) = (closetHandler, closetDataFilter);
        UpdateSliderValue();
    }

    public void UpdateOpacitySlider()
    {
        // Two fades at once would both drive the alpha, so the running one is stopped first.
        _updateRoutine?.Stop();
        Tweens.Kill(canvasGroup);
        _updateRoutine = StartRoutine(UpdateBehindFade());
    }

    protected override void OnWake() => slider.Changed.Add(HandleOpacitySliderChange);

    private void HandleOpacitySliderChange(float value) => _closetHandler?.ApplyOpacity(value);

    /// <summary>
    /// Set silently, or the change would go back to the handler as if the player had made it.
    /// </summary>
    private void UpdateSliderValue() => slider.SetSilently((float)(_closetDataFilter?.GetAppliedOpacity() ?? 1));

    private IEnumerator UpdateBehindFade()
    {
        yield return canvasGroup.TweenAlpha(0, FadeDuration);
        UpdateSliderValue();
        yield return canvasGroup.TweenAlpha(1, FadeDuration);
    }
}
