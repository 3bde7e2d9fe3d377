namespace Vestrel.Folivar.Story;

/// <summary>The plate behind a text that it grows with. It hangs from its top edge, and only its height ever changes.</summary>
public sealed class BubbleBackground(SceneObject textTransform, SceneObject bubbleRootTransform, Shape bubbleOutlineImage) : VyrnBehaviour
{
    private const float BubbleEnterAnimationFactor = 1 / 75f;
    private const float BubbleEnterAnimationDuration = 4 * BubbleEnterAnimationFactor;
    private const float ResizeDuration = 8 * BubbleEnterAnimationFactor;
    private const float EnterOffsetY = 20;

    private float _bubbleMargin;
    private float _bubbleBgWidth;
    private Vector2 _targetSize;
    private Sequence? _resizing;

    public void Resize(Vector2 preferredSize)
    {
        HeadFor(preferredSize);
        FinishEnterAnimation();
    }

    /// <summary>A bubble whose tail points down keeps its bottom edge, by rising as much as it grows.</summary>
    public IEnumerator AnimateResize(Vector2 preferredSize, SpeechBubbleTailDirection bubbleTailDirection)
    {
        HeadFor(preferredSize);
        var rootY = bubbleRootTransform.AnchoredPosition.Y;
        var growth = _targetSize.Y - SceneObject.SizeDelta.Y;
        var sequence = _resizing = Tweens.Sequence();

        if (Maths.Approximately(growth, 0))
        {
            Step(_targetSize + new Vector2(0, EnterOffsetY), rootY + EnterOffsetY, BubbleEnterAnimationDuration, Ease.InOutQuad);
            Step(_targetSize, rootY, BubbleEnterAnimationDuration, Ease.InOutQuad);
        }
        else
        {
            Step(_targetSize, rootY + growth, ResizeDuration, Ease.OutBack);
        }

        yield return sequence;

        void Step(Vector2 size, float y, float seconds, Ease ease) => sequence
            .Append(SceneObject.TweenSizeDelta(size, seconds).Eased(ease))
            .Join(bubbleTailDirection == SpeechBubbleTailDirection.Down ? bubbleRootTransform.TweenAnchoredY(y, seconds).Eased(ease) : null);
    }

    public void FinishEnterAnimation() => SceneObject.SizeDelta = _targetSize;

    public Vector3 GetBottomCornerWorldPosition(Orientation orientation)
    {
        var box = SceneObject.Rect;
        return SceneObject.ToWorld(new Vector2(orientation == Orientation.Right ? box.Right : box.Left, box.Top - _targetSize.Y)).WithZ();
    }

    public float GetBubbleHeight(Vector2 preferredSize) => preferredSize.Y + _bubbleMargin;

    public void SetOutlineColor(Color color) => bubbleOutlineImage.Outline = bubbleOutlineImage.Outline with { Color = color };

    // Not on waking: a choice asks for the corner even when its line was shown in another bubble.
    protected override void OnAttach()
    {
        _targetSize = SceneObject.SizeDelta;
        _bubbleBgWidth = _targetSize.X;
        _bubbleMargin = _targetSize.Y - textTransform.Height;
    }

    private void HeadFor(Vector2 preferredSize)
    {
        _resizing?.Complete();
        _targetSize = new Vector2(_bubbleBgWidth, GetBubbleHeight(preferredSize));
    }
}
