namespace Vestrel.Folivar.Story;

/// <summary>The tab with the speaker's name. It is designed for a speaker who faces right, and grows inwards with the name.</summary>
public sealed class SpeechBubbleName(LocalizedText name, RectClip mask, Graphic outline, Graphic background) : VyrnBehaviour
{
    private const float ShowAnimationDuration = 0.1f;
    private const float ShowAnimationDelay = 0.25f;

    private Orientation _orientation = Orientation.Right;
    private float _horizontalOffset;
    private Tween? _maskTween;

    public float MinWidth { get; init; } = 220;

    public float MaxWidth { get; init; } = 410;

    /// <summary>The name is that much narrower than the tab.</summary>
    public float NamePadding { get; init; } = 100;

    public void Init(bool isPlayerCharacter, string characterName, Orientation orientation, BubbleColorScheme colorScheme)
    {
        if (isPlayerCharacter)
        {
            name.SetTextValue(characterName);
        }
        else
        {
            name.SetText(characterName);
        }

        (outline.Color, background.Color) = (colorScheme.OutlineColor, colorScheme.NameFillColor);
        _orientation = orientation == Orientation.Right ? Orientation.Right : Orientation.Left;
        var facesRight = _orientation == Orientation.Right;
        var width = Math.Clamp(name.PreferredWidth + NamePadding, MinWidth, MaxWidth);
        SceneObject.Size(width, SceneObject.Height)
            .PivotAt(facesRight ? Anchor.Left : Anchor.Right)
            .At(_horizontalOffset * orientation.Sign(), SceneObject.AnchoredPosition.Y);

        _maskTween?.Kill();
        _maskTween = mask.TweenOpen(facesRight ? new Insets(Right: width) : new Insets(Left: width), ShowAnimationDuration)
            .After(ShowAnimationDelay);
    }

    public void FinishAnimation()
    {
        _maskTween?.Kill();
        mask.Insets = default;
    }

    /// <summary>The middle of the edge on the side that the speaker faces.</summary>
    public Vector2 GetNameOuterEdgePosition(out Orientation orientation)
    {
        orientation = _orientation;
        return SceneObject.ToWorld(SceneObject.Rect.PointAt(orientation == Orientation.Right ? Anchor.Right : Anchor.Left));
    }

    protected override void OnAttach() => _horizontalOffset = SceneObject.AnchoredPosition.X;
}
