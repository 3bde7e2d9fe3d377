namespace Vestrel.Folivar.Tutorials;

/// <summary>The dot of one step. It only shows; it cannot be pressed.</summary>
public sealed class TutorialStepButton(Graphic selection) : VyrnButton
{
    // It only steps the tutorial on.
    protected override void OnAttach() => Decides = false;

    private const float FadeDuration = 0.2f;

    private bool _isSelected;

    public void Init(bool isSelected)
    {
        Interactable = false;
        SetSelected(isSelected, animate: false);
    }

    public void SetSelected(bool isSelected, bool animate)
    {
        if (isSelected == _isSelected)
        {
            return;
        }

        _isSelected = isSelected;
        Tweens.Kill(selection);
        if (animate)
        {
            selection.TweenAlpha(isSelected ? 1 : 0, FadeDuration);
        }
        else
        {
            selection.Alpha = isSelected ? 1 : 0;
        }
    }
}
