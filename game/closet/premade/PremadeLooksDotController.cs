/*
 * Draws a row of dots, one for each premade look, and marks the selected one through the alpha of
 * its fill. AddDots must run first, since it fills the list in which the other methods look a dot
 * up by its index.
 */
namespace Vestrel.Folivar.Closet;

/// <param name="dot">Builds one dot, whose last graphic is the fill that shows it as selected.</param>
public sealed class PremadeLooksDotController(SceneObject dotParent, Func<SceneObject> dot) : VyrnBehaviour
{
    private readonly List<Graphic> _fills = [];
    private float _moveDuration;

    public float DotSpacing { get; init; } = 70;

    public void AddDots(int premadeLooksCount, float moveDuration)
    {
        _moveDuration = moveDuration;
        for (var index = 0; index < premadeLooksCount; index++)
        {
            var added = Template.Spawn(dot().At(DotSpacing * index, 0), dotParent);
            _fills.Add(added.GetAllInChildren<Graphic>(includeInactive: true)[^1]);
            SetFill(index, index == 0 ? 1 : 0, animate: false);
        }

        // With a spacing of 70, three dots stand at 0, 70 and 140, and the row becomes 210 wide.
        dotParent.SizeDelta = dotParent.SizeDelta with { X = DotSpacing * premadeLooksCount };
    }

    public void SetDotSelected(int dotIndex, bool animate) => SetFill(dotIndex, 1, animate);

    public void SetDotUnselected(int dotIndex, bool animate) => SetFill(dotIndex, 0, animate);

    public void ArrowClicked(int oldIndex, int newIndex)
    {
        SetDotUnselected(oldIndex, animate: true);
        SetDotSelected(newIndex, animate: true);
    }

    private void SetFill(int dotIndex, float alpha, bool animate)
    {
        var fill = _fills[dotIndex];
        // A tween left from an earlier click would go on changing the alpha, so it is stopped
        // before the new value is set.
        Tweens.Kill(fill);
        if (animate)
        {
            fill.TweenAlpha(alpha, _moveDuration);
        }
        else
        {
            fill.Alpha = alpha;
        }
    }
}
