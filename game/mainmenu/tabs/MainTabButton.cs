namespace Vestrel.Folivar.MainMenu;

/// <param name="selectedImage">The face of the selected tab, which fades in over the plain one.</param>
public sealed class MainTabButton(VyrnButton button, GraphicGroup selectedImage, SceneObject padlock) : VyrnBehaviour
{
    private const float SelectedScale = 1.15f;
    private const float SelectedScaleUp = 1.2f;
    private const float UnselectedScale = 1;
    private const float UnselectedScaleDown = 0.9f;
    private const float SelectAnimationDuration = 0.2f;

    private Tween? _selection;

    public string LockedTooltipText { get; init; } = "";

    public bool IsLocked { get; private set; }

    public void Init(Action onClick)
    {
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
    }

    public void SetIsLocked(bool isLocked)
    {
        IsLocked = isLocked;
        padlock.SetActive(isLocked);
    }

    public void SetSelected(bool selected, bool animate)
    {
        if (IsLocked)
        {
            return;
        }

        button.Interactable = !selected;
        _selection?.Kill();
        _selection = Tweens.Sequence()
            .Append(SceneObject.TweenScale(selected ? SelectedScaleUp : UnselectedScaleDown, SelectAnimationDuration / 2))
            .Append(SceneObject.TweenScale(selected ? SelectedScale : UnselectedScale, SelectAnimationDuration / 2))
            .Insert(0, selectedImage.TweenAlpha(selected ? 1 : 0, SelectAnimationDuration));
        if (!animate)
        {
            _selection.Complete();
        }
    }
}
