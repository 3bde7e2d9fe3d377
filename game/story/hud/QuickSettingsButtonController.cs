namespace Vestrel.Folivar.Story;

/// <summary>One switch of the quick settings, crossed out while it is off.</summary>
public sealed class QuickSettingsButtonController(VyrnButton button, GraphicGroup canvasGroup, SceneObject crossOut) : Component
{
    private Tween? _fadeTween;
    private bool _isOn;

    public Signal OnToggle { get; } = new();

    public void Init(bool isOn)
    {
        button.Clicked.Clear();
        button.Clicked.Add(Toggle);
        Show(isOn);
    }

    public void ToggleIsVisible(bool isVisible, float duration, bool animate)
    {
        _fadeTween?.Kill();
        canvasGroup.Interactable = false;

        // Unseen switches must not take the taps that are meant for the comic.
        canvasGroup.BlocksInput = isVisible;
        _fadeTween = canvasGroup.TweenAlpha(isVisible ? 1 : 0, duration).OnComplete(() => canvasGroup.Interactable = isVisible);
        if (!animate)
        {
            _fadeTween.Complete();
        }
    }

    private void Toggle()
    {
        Show(!_isOn);
        OnToggle.Raise();
    }

    private void Show(bool isOn)
    {
        _isOn = isOn;
        crossOut.SetActive(!isOn);
    }
}
