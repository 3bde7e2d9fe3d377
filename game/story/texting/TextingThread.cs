/*
 * Stacks messages by hand in a holder whose height is the running total of what it contains.
 * PositionBubble puts a message at the current bottom, grows the holder and scrolls to the end;
 * MakeRoomBelow does the scrolling when the footer changes height. A message must have its final
 * size before it comes here, as its height is read once.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The scrolling list of a chat's messages, which stack downwards from its top.</summary>
public sealed class TextingThread(TextingViewSettings textingViewSettings, ScrollView scrollRect) : VyrnBehaviour
{
    private const float ScrollDuration = 0.3f;
    private const float TopInsetAllowance = 52;

    private Tween? _scrolling;

    public SceneObject BubbleHolder => scrollRect.Content;

    public bool AtLeastOneBubbleShown { get; private set; }

    /// <summary>
    /// How far the content can scroll: 300 for a holder of 1500 in a viewport of 1200, and 0 when
    /// everything fits.
    /// </summary>
    private float Overflow => MathF.Max(0, BubbleHolder.Height - scrollRect.Viewport.Height);

    /// <param name="anchorX">0 for the left edge, 1 for the right.</param>
    public void PositionBubble(SceneObject bubble, float anchorX)
    {
        AtLeastOneBubbleShown = true;
        bubble.AnchorMin = bubble.AnchorMax = bubble.Pivot = new Vector2(anchorX, 1);
        // Placed before the holder grows. With a top margin and padding of 20, the first bubble
        // stands at -20; if it is 130 high, the holder becomes 170 and the next stands at -170.
        bubble.AnchoredPosition = new Vector2(0, -BubbleHolder.Height);
        Grow(bubble.Height + textingViewSettings.BubblesPadding);
        // Two tweens would both write the holder's position, so the older one goes first.
        _scrolling?.Kill();
        _scrolling = Tweens.Between(BubbleHolder.AnchoredPosition.Y, Overflow, ScrollDuration, ScrollTo).For(this);
    }

    /// <summary>Keeps the last message in view above a footer of this height.</summary>
    public void MakeRoomBelow(float height)
    {
        scrollRect.Viewport.OffsetMin = scrollRect.Viewport.OffsetMin with { Y = height };
        // A scroll that is under way is left to finish instead of being cut short by a jump.
        if (_scrolling is null || !Tweens.IsTweening(this))
        {
            ScrollTo(Overflow);
        }
    }

    protected override void OnWake() => AdjustTextingViewForSafeArea();

    private void AdjustTextingViewForSafeArea()
    {
        if (Screen.SafeArea.Max.Y < Screen.Height)
        {
            scrollRect.Viewport.OffsetMax += new Vector2(0, TopInsetAllowance);
        }

        Grow(textingViewSettings.BubblesTopMargin);
    }

    private void Grow(float height) => BubbleHolder.SizeDelta += new Vector2(0, height);

    private void ScrollTo(float offset)
    {
        scrollRect.StopMovement();
        scrollRect.Vertical = Overflow > 0;
        // The limit is worked out again at each step, so a viewport that grows during a scroll
        // does not leave the content beyond its end.
        BubbleHolder.AnchoredPosition = BubbleHolder.AnchoredPosition with { Y = MathF.Min(offset, Overflow) };
    }
}
