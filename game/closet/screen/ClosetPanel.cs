/*
 * Toggles between the height measured at the start and CollapsedHeight, running one sequence for
 * size, content and button and a separate tween for the category bar. Both read IsExpanded, so it
 * is flipped before either starts.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Folds the panel of tabs and grids on its object away, to show more of the figure.</summary>
public sealed class ClosetPanel(GraphicGroup contentCanvasGroup, SceneObject collapseButton, GraphicGroup categoryCanvasGroup)
    : VyrnBehaviour
{
    private const float ExpandedButtonAngle = 180;

    private float _expandedHeight;
    private Tween? _expandSequence;
    private Tween? _categoryFadeTween;

    public required float CollapsedHeight { get; init; }

    public float CollapseDuration { get; init; } = 0.2f;

    public float CollapseFadeDelay { get; init; } = 0.1f;

    public float CollapseFadeDuration { get; init; } = 0.1f;

    public bool IsExpanded { get; private set; } = true;

    public void TogglePanelExpand()
    {
        IsExpanded = !IsExpanded;
        AnimatePanelExpandedState();
        AnimateCategoryFade();
    }

    /// <summary>
    /// Does nothing when already collapsed, where a plain toggle would open the panel.
    /// </summary>
    public void Collapse()
    {
        if (IsExpanded)
        {
            TogglePanelExpand();
        }
    }

    protected override void OnStart()
    {
        // Measured once while the panel is open; later toggles change the height, so it could not
        // be read back then.
        _expandedHeight = SceneObject.Height;
        collapseButton.LocalRotation = ExpandedButtonAngle;
    }

    private void AnimatePanelExpandedState()
    {
        var size = SceneObject.SizeDelta with { Y = IsExpanded ? _expandedHeight : CollapsedHeight };
        _expandSequence?.Kill();
        // By default the content fades out in the first 0.1 s of a collapse, but on expanding
        // waits 0.1 s for the panel to gain height. It becomes interactable only when the whole
        // sequence ends.
        _expandSequence = Tweens.Sequence().For(this)
            .Append(SceneObject.TweenSizeDelta(size, CollapseDuration).Eased(Ease.OutQuad))
            .Join(contentCanvasGroup.TweenAlpha(IsExpanded ? 1 : 0, CollapseFadeDuration).After(IsExpanded ? CollapseFadeDelay : 0))
            .Join(collapseButton.TweenRotation(IsExpanded ? ExpandedButtonAngle : 0, CollapseDuration))
            .Eased(Ease.InOutQuad)
            .OnComplete(() => contentCanvasGroup.Interactable = IsExpanded);
    }

    private void AnimateCategoryFade()
    {
        _categoryFadeTween?.Kill();
        if (IsExpanded)
        {
            // The object must be active before it fades in; on collapse it is deactivated only
            // after the fade out, or it would vanish at once.
            categoryCanvasGroup.SceneObject.SetActive(true);
        }

        _categoryFadeTween = categoryCanvasGroup.TweenAlpha(IsExpanded ? 1 : 0, CollapseFadeDuration)
            .Eased(Ease.OutQuad)
            .OnComplete(() => categoryCanvasGroup.SceneObject.SetActive(IsExpanded));
    }
}
