namespace Vestrel.Folivar.Story;

public sealed class EndingsViewButton(VyrnButton button, Label buttonText, GraphicGroup group) : VyrnBehaviour
{
    private const float SelectedScale = 1;
    private const float SelectedScaleUp = 1.1f;
    private const float UnselectedScale = 0.9f;
    private const float UnselectedScaleDown = 0.8f;
    private const float SelectAnimationDuration = 0.2f;
    private const float SelectedOpacity = 1;
    private const float UnselectedOpacity = 0.5f;

    private Tween? _selection;

    public void Init(int index, Action onClick)
    {
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
        buttonText.Text = $"{index + 1}.";
        SetSelected(false, animate: false);
    }

    public void SetSelected(bool selected, bool animate)
    {
        _selection?.Kill();
        _selection = Tweens.Sequence()
            .Append(SceneObject.TweenScale(selected ? SelectedScaleUp : UnselectedScaleDown, SelectAnimationDuration / 2))
            .Append(SceneObject.TweenScale(selected ? SelectedScale : UnselectedScale, SelectAnimationDuration / 2))
            .Insert(0, group.TweenAlpha(selected ? SelectedOpacity : UnselectedOpacity, SelectAnimationDuration));
        if (!animate)
        {
            _selection.Complete();
        }
    }
}
