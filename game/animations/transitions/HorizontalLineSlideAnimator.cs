namespace Vestrel.Folivar.Animations;

/// <summary>
/// Covers the screen with bands that slide in from alternate sides, each a little after the one before, and uncovers it the same way.
/// The covering bands all close in the same frame and come to rest together: a band that closed ahead of the others would leave
/// their strips of the old screen standing alone beside it.
/// </summary>
/// <param name="lineTemplate">The first band. It stretches across its parent, and may reach beyond it by as much at either end.</param>
public sealed class HorizontalLineSlideAnimator(Graphic lineTemplate) : VyrnBehaviour, ITransitionAnimator, ITransitionAppearanceSetter
{
    private const float UprightRotation = -90;

    private readonly List<Graphic> _lines = [lineTemplate];
    private bool _isInitialized;
    private float _horizontalOffset;

    public int NumberOfLines { get; init; } = 2;

    public float MoveDuration { get; init; } = 0.5f;

    public float DelayBetweenLines { get; init; } = 0.1f;

    public MoveFromSideDirection ComeFromSideDirection { get; init; }

    public MoveFromSideDirection ExitToSideDirection { get; init; }

    public Ease StartEase { get; init; } = Ease.OutCubic;

    public Ease EndEase { get; init; } = Ease.InCubic;

    private SceneObject LinesContainer => lineTemplate.SceneObject.Parent!;

    public void SetTransitionAppearance(TransitionSetup setup) => setup.Paint(_lines);

    public IEnumerator PlayStartAnimation()
    {
        yield return Wait.Until(() => _isInitialized);
        AdjustParentOrientation(ComeFromSideDirection);
        LinesContainer.SetActive(true);

        var offScreen = OffScreenPositions();
        foreach (var (index, line) in _lines.Index())
        {
            line.SceneObject.AnchoredPosition = line.SceneObject.AnchoredPosition with { X = offScreen(index) };
        }

        yield return Close(offScreen);
    }

    public IEnumerator PlayEndAnimation()
    {
        if (ExitToSideDirection != ComeFromSideDirection)
        {
            AdjustParentOrientation(ExitToSideDirection);
        }

        yield return Slide(OffScreenPositions(), EndEase);
    }

    protected override void OnStart()
    {
        _horizontalOffset = (lineTemplate.SceneObject.Width - LinesContainer.Width) / 2;
        while (_lines.Count < NumberOfLines)
        {
            _lines.Add(lineTemplate.CreateCopy(LinesContainer)!);
        }

        foreach (var (index, band) in _lines.Select(line => line.SceneObject).Index())
        {
            band.AnchorMin = band.AnchorMin with { Y = 1 - (index + 1f) / NumberOfLines };
            band.AnchorMax = band.AnchorMax with { Y = 1 - (float)index / NumberOfLines };
            band.SetOffsets(band.OffsetMin with { Y = 0 }, band.OffsetMax with { Y = 0 });
        }

        _isInitialized = true;
        LinesContainer.SetActive(false);
    }

    private void AdjustParentOrientation(MoveFromSideDirection side)
    {
        var isUpright = side is MoveFromSideDirection.Top or MoveFromSideDirection.Bottom;
        var sign = side is MoveFromSideDirection.Left or MoveFromSideDirection.Top ? 1 : -1;
        var area = LinesContainer.Parent!.Rect.Size;

        (LinesContainer.AnchorMin, LinesContainer.AnchorMax) = (Anchor.Center, Anchor.Center);
        LinesContainer.SizeDelta = isUpright ? area.GetSwapped() : area;
        LinesContainer.LocalRotation = isUpright ? UprightRotation : 0;
        foreach (var part in _lines.Select(line => line.SceneObject).Append(LinesContainer))
        {
            part.LocalScale = part.LocalScale with { X = sign * MathF.Abs(part.LocalScale.X) };
        }
    }

    private Func<int, float> OffScreenPositions()
    {
        var x = lineTemplate.SceneObject.AnchoredPosition.X - LinesContainer.Width - _horizontalOffset;
        return index => int.IsEvenInteger(index) ? x : -x;
    }

    /// <summary>
    /// Every band sets out when it would have, then closes at the pace of the first: what a later band lags behind the first when it
    /// sets out is made up far sooner than the first comes to rest, so that all of them end their last moves together.
    /// </summary>
    private IWaitable Close(Func<int, float> offScreen)
    {
        const int CatchingUp = 6;
        var length = MoveDuration + DelayBetweenLines * (_lines.Count - 1);
        var bands = _lines.Index()
            .Select(band => (band.Item.SceneObject, From: offScreen(band.Index), SetsOut: band.Index * DelayBetweenLines / length))
            .ToArray();
        Tweens.Between(0, 1, length, time =>
            {
                foreach (var (band, from, setsOut) in bands)
                {
                    var left = time <= setsOut
                        ? 1
                        : 1 - StartEase.Apply(time) + (StartEase.Apply(setsOut) * MathF.Pow((1 - time) / (1 - setsOut), CatchingUp));
                    band.AnchoredPosition = band.AnchoredPosition with { X = from * left };
                }
            })
            .Eased(Ease.Linear)
            .For(LinesContainer);
        return Wait.Seconds(length);
    }

    private IWaitable Slide(Func<int, float> to, Ease ease)
    {
        foreach (var (index, line) in _lines.Index())
        {
            line.SceneObject.TweenAnchoredX(to(index), MoveDuration).Eased(ease).After(index * DelayBetweenLines);
        }

        return Wait.Seconds(MoveDuration + DelayBetweenLines * (_lines.Count - 1));
    }
}
