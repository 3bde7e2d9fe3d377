/*
 * Draws one recycled grid cell for an item. UpdateAppearance resets what the previous item left
 * behind, starts loading the thumbnail and sets the price, and SetSelected then adjusts the
 * brightness and the "new" tag as the mark comes and goes. Both work on the same tag, so a fade
 * begun by a selection has to be stopped before the cell is filled again.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>An item's thumbnail, with its price and its "new" mark.</summary>
public sealed class ClosetItemCellView(ClosetItemCellView.Parts parts, GraphicGroup group) : RecycleGridCell, IAnimatedCell
{
    // It only tries the item on: Save Look or a buy commits it.
    protected override void OnAttach() => Decides = false;

    private const float PricePositionPayX = -28;
    private const float PricePositionFreeX = 0;
    private const float CostYIfTagIsShown = -98.6f;
    private const float CostYIfTagIsHidden = -145;
    private const float NewTagOvershootHeight = 11;
    private const float UnselectedOutlineThickness = 1;
    private const float SelectedOutlineEmptyGap = 4;
    private const float SelectedCellAlpha = 1;
    private const float UnselectedCellAlpha = 0.7f;
    private const float NewTagFadeOutDuration = 0.3f;

    public ICellAnimator Animator { get; } = new FadeAndScaleCellAnimator(group);

    public override SceneObject OverlayParent => parts.OverlayParent;

    public override void UpdateAppearance()
    {
        var data = (ClosetItemCellData)CellData!;
        SceneObject.Name = FormattableString.Invariant($"Item{data.Id}");
        // A fade left over from the item shown before would go on and switch the tag off for this
        // one.
        Tweens.Kill(parts.NewTag);
        parts.NewTag.Alpha = 1;
        parts.NewTag.SceneObject.SetActive(data.ShouldShowNewTag);
        // Comes after the tag is switched on or off, because SetSelected places only an active
        // tag.
        SetSelected(false);
        ShowLoading(true);
        parts.ThumbIcon.Sprite = null;
        parts.ThumbIcon.SetSpriteByAddress(ThumbnailAddressFactory.GetThumbAddress(data), _ => ShowLoading(false), throwOnError: false);
        Animator.StopAndReset();
        ShowCost(data);
    }

    public override void SetSelected(bool selected)
    {
        parts.ThumbIcon.Alpha = selected ? SelectedCellAlpha : UnselectedCellAlpha;
        var tag = parts.NewTag.SceneObject;
        if (!tag.IsActive)
        {
            return;
        }

        // The tag sits above the outline, which is larger when selected. With an overlay 200 high,
        // the selected height is 200 - 4 = 196, which puts the tag at 98 + 11 = 109 above the
        // centre of the content holder.
        var height = selected
            ? OverlayParent.Height - SelectedOutlineEmptyGap
            : parts.ThumbIcon.SceneObject.Height + UnselectedOutlineThickness;
        tag.LocalPosition = tag.LocalPosition with { Y = parts.ContentHolder.Rect.Center.Y + (height / 2) + NewTagOvershootHeight };
        if (selected)
        {
            // Once selected, the tag fades and is then switched off, so later calls return early
            // above until the cell is filled again.
            Tweens.Kill(parts.NewTag);
            parts.NewTag.TweenAlpha(0, NewTagFadeOutDuration).OnComplete(() => tag.SetActive(false));
        }
    }

    private void ShowLoading(bool isLoading)
    {
        parts.ThumbIconLoading.SetActive(isLoading);
        // The image is off while loading, as its sprite has just been cleared.
        parts.ThumbIcon.Enabled = !isLoading;
    }

    private void ShowCost(ClosetItemCellData data)
    {
        parts.CostContainer.SetActive(data.CostCategory is not null);
        if (data.CostCategory is not { } cost)
        {
            return;
        }

        parts.Price.ShowCost(cost, data.OwnedByPlayer, data.OwnedByPlayer ? PricePositionFreeX : PricePositionPayX);
        parts.PremiumTag.SetActive(data.ShouldShowPremiumTag);
        // Keeps the X that the price has after ShowCost and sets only its height.
        parts.Price.At(parts.Price.SceneObject.AnchoredPosition.X, data.ShouldShowPremiumTag ? CostYIfTagIsShown : CostYIfTagIsHidden);
    }

    public sealed record Parts(
        AddressedImage ThumbIcon,
        SceneObject ThumbIconLoading,
        SceneObject ContentHolder,
        SceneObject OverlayParent,
        SceneObject CostContainer,
        PriceTag Price,
        SceneObject PremiumTag,
        GraphicGroup NewTag);
}
