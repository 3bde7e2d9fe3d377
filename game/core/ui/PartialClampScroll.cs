/*
 * After each frame's updates, puts the content of an elastic scroll view back inside the limits of
 * the chosen edges and stops its velocity on an axis that had to be corrected.
 */
namespace Vestrel.Folivar.Core;

/// <summary>Takes the bounce off chosen edges of an elastic scroll view. An offset moves that edge's limit inward.</summary>
public sealed class PartialClampScroll(ScrollView scroll) : VyrnBehaviour
{
    public bool ClampTop { get; init; }

    public bool ClampBottom { get; init; }

    public bool ClampLeft { get; init; }

    public bool ClampRight { get; init; }

    public float TopOffset { get; init; }

    public float BottomOffset { get; init; }

    public float LeftOffset { get; init; }

    public float RightOffset { get; init; }

    protected override void OnLateUpdate()
    {
        if (scroll.Movement != ScrollMovement.Elastic)
        {
            return;
        }

        var position = scroll.Content.AnchoredPosition;
        var velocity = scroll.Velocity;
        // Content smaller than the viewport counts as no overflow, not a negative one.
        var overflow = Vector2.Max(Vector2.Zero, scroll.Content.Rect.Size - scroll.Viewport.Rect.Size);

        // With an overflow of 400 and offsets of 20 and 50, y stays within 20 and 350; without
        // overflow both limits are 20.
        var bottomLimit = Math.Max(overflow.Y - BottomOffset, TopOffset);
        if (scroll.Vertical && MathExtensions.ClampSelective(ref position.Y, TopOffset, bottomLimit, ClampTop, ClampBottom))
        {
            velocity.Y = 0;
        }

        // Scrolling right moves the content to negative x, so the right edge is the lower bound.
        var rightLimit = Math.Min(RightOffset - overflow.X, -LeftOffset);
        if (scroll.Horizontal && MathExtensions.ClampSelective(ref position.X, rightLimit, -LeftOffset, ClampRight, ClampLeft))
        {
            velocity.X = 0;
        }

        scroll.Content.AnchoredPosition = position;
        scroll.Velocity = velocity;
    }
}
