/*
 * Covers an area with copies of one right triangle, each opening over its own wedge as its X scale
 * grows from zero. OnStart sizes the template, works out how many quarter turns the area spans and
 * rotates the copies; PlayStartAnimation waits for that before it unfolds them. PlayEndAnimation
 * expects them open, and either folds them back in reverse order or hinges them on their other
 * edge so that the sweep carries on in the same direction.
 */
namespace Vestrel.Folivar.Animations;

/// <summary>Covers its triangle's parent with a fan of triangles that unfolds around a point.</summary>
/// <param name="triangleTemplate">A right triangle with its sharp tip on its pivot, and its upright side at the left.</param>
public sealed class TriangleSwirlAnimator(Graphic triangleTemplate) : VyrnBehaviour, ITransitionAnimator, ITransitionAppearanceSetter
{
    private const float SizeDeltaOffset = 10;
    private const float LocalScaleOffset = 0.01f;
    private const float QuarterCircleAngle = 90;
    private const float OneHalfCircleAngle = 180;
    private const float ThreeQuartersCircleAngle = 270;
    private const float FullCircleAngle = 360;

    private readonly List<Graphic> _triangles = [triangleTemplate];
    private bool _isInitialized;
    private float _startRotationAngle;

    public int TrianglesPerQuadrant { get; init; } = 5;

    public RotationDirection StartRotationDirection { get; init; }

    public RotationDirection EndRotationDirection { get; init; }

    /// <summary>The swirl's centre, as fractions of the area.</summary>
    public Vector2 Center { get; init; } = Anchor.Center;

    public float UncoverDuration { get; init; } = 0.5f;

    public float DelayBetweenTriangles { get; init; }

    /// <summary>
    /// The wedge of one triangle, 18 degrees by default. At least two per quadrant are needed,
    /// since a wedge of 90 degrees has no finite tangent for the width.
    /// </summary>
    private float Angle => QuarterCircleAngle / TrianglesPerQuadrant;

    public void SetTransitionAppearance(TransitionSetup setup) => setup.Paint(_triangles);

    public IEnumerator PlayStartAnimation()
    {
        yield return Wait.Until(() => _isInitialized);
        // Width and height are equal at scale 1, so a wedge of 18 degrees needs an X scale of tan
        // 18° ≈ 0.325; the added 0.01 makes neighbours overlap. The sign below picks the side of
        // the upright edge on which the triangle opens.
        var width = MathF.Tan(float.DegreesToRadians(Angle)) + LocalScaleOffset;
        yield return Fold(_triangles, to: -StartRotationDirection.ToSignum() * width);
    }

    public IEnumerator PlayEndAnimation()
    {
        var keepsTurning = EndRotationDirection == StartRotationDirection;
        if (keepsTurning)
        {
            HingeOnOtherEdge();
        }

        // Turning on, the triangle that opened first closes first; turning back, the last one
        // does, which retraces the opening.
        yield return Fold(keepsTurning ? _triangles : Enumerable.Reverse(_triangles), to: 0);
    }

    protected override void OnStart()
    {
        var first = triangleTemplate.SceneObject;
        var area = first.Parent!;
        // The distance from the centre to the farthest corner, plus a margin: a central point in
        // an area of 600 by 800 gives (300, 400), so 500 + 10. The template is sized before the
        // copies are made, as they get only a rotation afterwards.
        var reach = (area.Rect.Size * Vector2.Max(Center, Vector2.One - Center)).Length() + SizeDeltaOffset;
        (first.AnchorMin, first.AnchorMax, first.SizeDelta) = (Center, Center, new Vector2(reach));
        first.LocalScale = first.LocalScale with { X = 0 };

        var (quadrants, firstEdge) = Sweep();
        var lastEdge = (firstEdge + quadrants * QuarterCircleAngle) % FullCircleAngle;
        // An anticlockwise fan begins at the far end of the span. With the centre on the left side
        // the edges are 0 and 180, so clockwise starts at 0 and anticlockwise at -180.
        _startRotationAngle = -(StartRotationDirection == RotationDirection.Clockwise ? firstEdge : lastEdge);

        while (_triangles.Count < TrianglesPerQuadrant * quadrants)
        {
            _triangles.Add(triangleTemplate.CreateCopy(area)!);
        }

        foreach (var (index, triangle) in _triangles.Index())
        {
            triangle.SceneObject.LocalRotation = RotationOf(index);
        }

        _isInitialized = true;
    }

    /// <summary>
    /// Gives -1 for a fraction at 0, 1 for one at 1, and 0 for any other, which Sweep treats as
    /// lying inside the area.
    /// </summary>
    private static int SideOf(float fraction) => Maths.Approximately(fraction, 0) ? -1 : Maths.Approximately(fraction, 1) ? 1 : 0;

    /// <summary>How many quarter turns the area takes up as seen from the centre, and where they begin, clockwise from the top.</summary>
    private (int Quadrants, float FirstEdge) Sweep() => (SideOf(Center.X), SideOf(Center.Y)) switch
    {
        (-1, -1) => (1, 0),
        (-1, 1) => (1, QuarterCircleAngle),
        (-1, _) => (2, 0),
        (1, -1) => (1, ThreeQuartersCircleAngle),
        (1, 1) => (1, OneHalfCircleAngle),
        (1, _) => (2, OneHalfCircleAngle),
        (_, -1) => (2, ThreeQuartersCircleAngle),
        (_, 1) => (2, QuarterCircleAngle),
        _ => (4, 0),
    };

    private float RotationOf(int index) => _startRotationAngle + Angle * StartRotationDirection.ToSignum() * index;

    /// <summary>
    /// Mirrors each open triangle and turns it one wedge further, so it covers the same wedge with
    /// its upright edge on the opposite side. Scaling X to zero then closes it towards that edge
    /// instead of the one it opened from.
    /// </summary>
    private void HingeOnOtherEdge()
    {
        foreach (var (index, triangle) in _triangles.Index())
        {
            triangle.SceneObject.LocalScale *= new Vector2(-1, 1);
            triangle.SceneObject.LocalRotation = RotationOf(index + 1);
        }
    }

    private IWaitable Fold(IEnumerable<Graphic> triangles, float to)
    {
        foreach (var (index, triangle) in triangles.Index())
        {
            triangle.SceneObject.TweenScaleX(to, UncoverDuration).Eased(Ease.InOutSine).After(index * DelayBetweenTriangles);
        }

        // The tweens aren't awaited themselves; this wait is computed to end with the last of
        // them, which starts one delay per preceding triangle late.
        return Wait.Seconds(UncoverDuration + DelayBetweenTriangles * (_triangles.Count - 1));
    }
}
