/*
 * Draws a category tab at a reduced size and alpha, and animates it to full size when the list
 * selects it. Init leads to UpdateAppearance, which sets the resting look at once, while
 * SelectCell and DeselectCell lead to Animate. Both work from the size measured in OnAttach.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>A tab of the upper row, which grows when it is selected.</summary>
public sealed class ClosetCategoryCellView(Image icon, SpriteSheet iconAtlas, Image background) : ClosetTabCellView(iconAtlas)
{
    public const string SelectedBackgroundSpriteName = "closet_tab_selected_bg";
    public const string DeselectedBackgroundSpriteName = "closet_tab_bg";

    private Vector2 _size;
    private Tween? _selectAnimation;

    public float UnselectedScale { get; init; } = 0.85f;

    public float UnselectedAlpha { get; init; } = 0.5f;

    public float ScaleDuration { get; init; } = 0.2f;

    protected override void OnAttach()
    {
        base.OnAttach();
        // Read before UpdateAppearance shrinks the tab; measured later, a reused tab would shrink
        // again: 164, 139.4, 118.5.
        _size = SceneObject.SizeDelta;
    }

    protected override void UpdateAppearance()
    {
        var data = (ClosetCategoryCellData)CellData;
        SceneObject.Name = $"Category{data.Category.Name}";
        icon.Sprite = GetIconSprite("category_", data.Category.Name, data.SkeletonType);
        icon.Enabled = icon.Sprite is not null;
        icon.Alpha = UnselectedAlpha;
        SceneObject.SizeDelta = _size * UnselectedScale;
    }

    protected override void ShowAsSelected() => Animate(scale: 1, alpha: 1, SelectedBackgroundSpriteName);

    protected override void ShowAsDeselected() => Animate(UnselectedScale, UnselectedAlpha, DeselectedBackgroundSpriteName);

    private void Animate(float scale, float alpha, string backgroundAddress)
    {
        // A tween still running would pull the size and alpha towards the old state.
        _selectAnimation?.Kill();
        _selectAnimation = Tweens.Sequence().For(this)
            .Append(SceneObject.TweenSizeDelta(_size * scale, ScaleDuration))
            .Join(icon.TweenAlpha(alpha, ScaleDuration));
        // Ends an earlier background change, which could otherwise finish after this one and leave
        // the wrong sprite.
        StopAllRoutines();
        StartRoutine(ImageUtility.UpdateImageSprite(background, backgroundAddress));
    }
}
