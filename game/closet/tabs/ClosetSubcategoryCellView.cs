/*
 * Draws a subcategory tab whose icon alone brightens on selection. Two fades are kept apart: the
 * animator is given the tab's group, for when the row hides and shows, and FadeIcon works on the
 * icon.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>A tab of the lower row, which lights up when it is selected.</summary>
public sealed class ClosetSubcategoryCellView(Image icon, SpriteSheet iconAtlas, GraphicGroup group)
    : ClosetTabCellView(iconAtlas), IAnimatedCell
{
    private Tween? _selectAnimation;

    public ICellAnimator Animator { get; } = new FadeCellAnimator(group);

    public float UnselectedAlpha { get; init; } = 0.5f;

    public float FadeDuration { get; init; } = 0.2f;

    protected override void UpdateAppearance()
    {
        var data = (ClosetSubcategoryCellData)CellData;
        SceneObject.Name = $"Subcategory{data.Subcategory.Name}";
        // When no icon is found the tab keeps the sprite it has, and the icon is disabled only if
        // there is none.
        icon.Sprite = GetIconSprite("subcategory_", data.Subcategory.Name, data.SkeletonType) ?? icon.Sprite;
        icon.Enabled = icon.Sprite is not null;
        // A reused tab may come straight from the row's hiding, so that state is cleared first.
        Animator.StopAndReset();
        icon.Alpha = UnselectedAlpha;
    }

    protected override void ShowAsSelected() => FadeIcon(1);

    protected override void ShowAsDeselected() => FadeIcon(UnselectedAlpha);

    private void FadeIcon(float alpha)
    {
        _selectAnimation?.Kill();
        _selectAnimation = icon.TweenAlpha(alpha, FadeDuration).Eased(Ease.OutQuad);
    }
}
