namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// A bubble of text that pops up over a point, points at it, and goes away by itself. Its object is inactive while hidden.
/// </summary>
/// <param name="rootRect">What scales in and out.</param>
/// <param name="tooltipRect">The body: what is put at the point and grows with the text. It may be the root itself.</param>
/// <param name="tipTop">The tip for a tooltip that hangs below its point.</param>
public sealed class TextTooltip(
    SceneObject rootRect, SceneObject tooltipRect, SceneObject bubble, LocalizedText label, SceneObject tip, SceneObject? tipTop = null)
    : VyrnBehaviour
{
    private const float ShowHideDuration = 0.3f;
    private const float AutomaticHideDelay = 6;

    private Routine? _showOrHide;
    private Routine? _automaticHide;
    private bool? _pendingShowBelow;

    /// <summary>Which of the tooltip's edges is at the point.</summary>
    public enum PositioningMode
    {
        Bottom,
        Top,
    }

    public PositioningMode Positioning { get; set; }

    public float MinHeight { get; init; } = 120;

    public bool IsShown => SceneObject.IsActive;

    public bool AlreadyHidingOrShowingTooltip() => _showOrHide is { IsDone: false };

    public bool ShowTooltip(string text, object?[]? formatParameters = null) => ShowTooltip(text, null, null, formatParameters);

    /// <summary>False, and nothing happens, while it is already showing or hiding.</summary>
    /// <param name="constraints">The world rectangle that the body must not leave sideways.</param>
    public bool ShowTooltip(string text, Vector3? tipWorldPosition, Rect? constraints, object?[]? formatParameters = null)
    {
        if (AlreadyHidingOrShowingTooltip())
        {
            return false;
        }

        StopAndResetRoutine(ref _automaticHide);
        var wasShown = IsShown;
        SceneObject.SetActive(true);
        _showOrHide = StartRoutine(Show());

        // A layer like any other: a press beside it only puts it away, and reaches nothing that it covers or stands beside.
        Layers.Open(new Layer(SceneObject) { OnEscape = PutAway, OnPressOutside = PutAway });
        return true;

        IEnumerator Show()
        {
            if (wasShown)
            {
                yield return ScaleAway();
            }

            ApplyPendingPlacement();
            if (tipWorldPosition is { } point)
            {
                PointAt(point, constraints);
            }

            rootRect.LocalScale = Vector2.Zero;
            label.SetText(text, formatParameters);
            yield return null;

            FitToText();
            yield return rootRect.TweenScale(1, ShowHideDuration).Eased(Ease.OutBack);
            _automaticHide = StartRoutine(TriggerIn(() => _showOrHide = StartRoutine(Hide()), AutomaticHideDelay));
        }
    }

    /// <summary>False, and nothing happens, while it is showing, hiding or hidden.</summary>
    public bool HideTooltip()
    {
        if (AlreadyHidingOrShowingTooltip() || !IsShown)
        {
            return false;
        }

        StopAndResetRoutine(ref _automaticHide);
        _showOrHide = StartRoutine(Hide());
        return true;
    }

    /// <summary>Takes effect at the next show.</summary>
    public void SetShowBelow(bool showBelow) => _pendingShowBelow = showBelow;

    /// <summary>Stops whatever it is doing; for a screen that is being disabled.</summary>
    public void Reset()
    {
        StopAndResetRoutine(ref _showOrHide);
        StopAndResetRoutine(ref _automaticHide);
        Tweens.Kill(rootRect);
        rootRect.LocalScale = Vector2.One;
        _pendingShowBelow = null;
    }

    protected override void OnWake() => ApplyShowBelow(Positioning == PositioningMode.Top);

    protected override void OnDisable()
    {
        base.OnDisable();
        Layers.Close(SceneObject);
    }

    /// <summary>Hides it, even while it is still growing in.</summary>
    private void PutAway()
    {
        // It stays a layer while it shrinks away, and goes as its object is switched off.
        Layers.Closing(SceneObject);
        StopAndResetRoutine(ref _showOrHide);
        StopAndResetRoutine(ref _automaticHide);
        Tweens.Kill(rootRect);
        _showOrHide = StartRoutine(Hide());
    }

    private static void SetHeight(SceneObject part, float height) => part.SizeDelta += new Vector2(0, height - part.Height);

    private IEnumerator Hide()
    {
        Layers.Closing(SceneObject);
        yield return ScaleAway();
        SceneObject.SetActive(false);
    }

    private Tween ScaleAway() => rootRect.TweenScale(0, ShowHideDuration).Eased(Ease.InBack);

    private void ApplyPendingPlacement()
    {
        if (_pendingShowBelow is { } showBelow)
        {
            ApplyShowBelow(showBelow);
            _pendingShowBelow = null;
        }
    }

    private void ApplyShowBelow(bool showBelow)
    {
        Positioning = showBelow ? PositioningMode.Top : PositioningMode.Bottom;
        rootRect.Pivot = rootRect.Pivot with { Y = showBelow ? 1 : 0 };
        tip.SetActive(tipTop is null || !showBelow);
        tipTop?.SetActive(showBelow);
    }

    private void PointAt(Vector3 point, Rect? constraints)
    {
        rootRect.LocalScale = Vector2.One;
        var halfWidth = rootRect.WorldBounds.Width / 2;
        var x = constraints is { } area ? MathF.Max(area.Left + halfWidth, MathF.Min(point.X, area.Right - halfWidth)) : point.X;
        tooltipRect.Position = new Vector3(x, point.Y, tooltipRect.Position.Z);

        var inRoot = rootRect.ToLocal(tooltipRect.Position.XY).X;
        rootRect.Pivot = rootRect.Pivot with { X = Maths.InverseLerp(rootRect.Rect.Left, rootRect.Rect.Right, inRoot) };

        var tipX = tip.Parent!.ToLocal(point.XY).X - (0.5f - rootRect.Pivot.X) * rootRect.Width;
        tip.AnchoredPosition = tip.AnchoredPosition with { X = tipX };
        tipTop?.AnchoredPosition = tipTop.AnchoredPosition with { X = tipX };
    }

    private void FitToText()
    {
        var height = MathF.Max(label.PreferredHeight, MinHeight);
        var growth = height - label.SceneObject.Height;
        var (bodyHeight, bubbleHeight) = (tooltipRect.Height + growth, bubble.Height + growth);
        SetHeight(tooltipRect, bodyHeight);
        SetHeight(bubble, bubbleHeight);
        SetHeight(label, height);

        // The edge at the point stays where it was.
        var edge = Positioning == PositioningMode.Top ? 1 : 0;
        tooltipRect.AnchoredPosition += new Vector2(0, growth * (tooltipRect.Pivot.Y - edge));
    }
}
