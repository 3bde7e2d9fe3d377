/*
 * Shows and hides an item in two-step animations that share one tween field. Show resets the view,
 * waits for the picture, and only then reports the entrance as begun and animates it.
 * FinishAnimation jumps the current tween to its end, and Hide calls it first, so an exit starts
 * from a completed entrance. Clicks go to the callback given to the latest Show.
 */
namespace Vestrel.Folivar.Story;

/// <summary>An item's picture over its description, on a veil that covers the stage.</summary>
public sealed class ItemShowcaseView(AddressedImage itemImage, LocalizedText itemDescription, SceneObject caption, GraphicGroup itemCanvasGroup)
    : VyrnBehaviour, IClickHandler
{
    private const string ItemAddressFormat = "item_{0}";

    /// <summary>
    /// Read once at construction, because the animations bring the live scale down to zero and Show
    /// needs the full size to return to.
    /// </summary>
    private readonly Vector2 _startingScale = itemImage.SceneObject.LocalScale;
    private Tween? _itemTween;
    private Action<PointerEvent>? _onTapOverride;

    public float ItemShowDuration { get; init; } = 0.8f;

    public float ItemHideDuration { get; init; } = 0.8f;

    public bool HasEntranceBegun { get; private set; }

    public IEnumerator Show(int itemId, string description, bool animate, Action<PointerEvent>? onTapOverride)
    {
        SceneObject.SetActive(true);
        itemCanvasGroup.Alpha = 0;
        itemImage.SceneObject.LocalScale = animate ? Vector2.Zero : _startingScale;
        itemDescription.SetText(description);
        caption.SetActive(description.Length > 0);
        _onTapOverride = onTapOverride;
        yield return LoadPicture(itemId);

        // Set only after the wait for the picture, so a caller that checks it cannot complete an
        // entrance that has no tween yet.
        HasEntranceBegun = true;
        if (animate)
        {
            // The fade and the growth run one after the other, each for half the duration: 0.4 s
            // and 0.4 s at the default 0.8.
            _itemTween = Tweens.Sequence()
                .Append(itemCanvasGroup.TweenAlpha(1, ItemShowDuration / 2))
                .Append(itemImage.SceneObject.TweenScale(_startingScale, ItemShowDuration / 2).Eased(Ease.OutBack));
            yield return _itemTween;
        }
        else
        {
            itemCanvasGroup.Alpha = 1;
        }
    }

    public IEnumerator Hide(bool animate)
    {
        HasEntranceBegun = false;
        FinishAnimation();
        if (animate)
        {
            _itemTween = Tweens.Sequence()
                .Append(itemImage.SceneObject.TweenScale(0, ItemHideDuration / 2).Eased(Ease.InBack))
                .Append(itemCanvasGroup.TweenAlpha(0, ItemHideDuration / 2));
            yield return _itemTween;
        }

        itemCanvasGroup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    public void FinishAnimation()
    {
        _itemTween?.Kill(complete: true);
        _itemTween = null;
    }

    public void OnPointerClick(PointerEvent pointer) => _onTapOverride?.Invoke(pointer);

    private IWaitable LoadPicture(int itemId)
    {
        var reported = false;
        // Clears the previous item's picture, so that it does not show while the new one loads.
        itemImage.Sprite = null;
        // The callback's argument is ignored: the wait ends as soon as the load reports, whatever
        // it reports.
        itemImage.SetSpriteByAddress(string.Format(CultureInfo.InvariantCulture, ItemAddressFormat, itemId), _ => reported = true);
        return Wait.Until(() => reported);
    }
}
