namespace Vestrel.Folivar.Story;

/// <summary>An icon beside the speaker, from behind which a bar with a text slides out.</summary>
/// <param name="mask">Centred on the icon. It hides the half from which the bar comes.</param>
public sealed class PointsOverlayTag(
    Camera camera,
    GraphicGroup canvasGroup,
    SceneObject iconTransform,
    GraphicGroup barCanvasGroup,
    RectClip mask,
    Label text) : VyrnBehaviour, ICharacterTag
{
    private const float FadeDuration = 0.25f;
    private const float BarMoveDuration = 0.4f;

    private Tween? _animation;

    private SceneObject Bar => barCanvasGroup.SceneObject;

    public IEnumerator Show(string tagText, Orientation orientation, Vector3 position)
    {
        InstantHide();
        SetTagPosition(position, orientation);
        OrientTag(orientation);
        text.Text = tagText;
        SceneObject.SetActive(true);
        Bar.LocalPosition = new Vector3(-Bar.Width * orientation.Sign(), 0, 0);

        yield return _animation = Tweens.Sequence()
            .Append(canvasGroup.TweenAlpha(1, FadeDuration))
            .Append(Bar.TweenLocalPosition(Vector3.Zero, BarMoveDuration).Eased(Ease.OutCubic))
            .Join(barCanvasGroup.TweenAlpha(1, FadeDuration));
    }

    public IEnumerator AnimateHide()
    {
        _animation?.Kill();
        yield return _animation = canvasGroup.TweenAlpha(0, FadeDuration).OnComplete(() => SceneObject.SetActive(false));
    }

    public void InstantHide()
    {
        _animation?.Kill();
        canvasGroup.Alpha = barCanvasGroup.Alpha = 0;
        SceneObject.SetActive(false);
    }

    private void SetTagPosition(Vector3 worldPosition, Orientation orientation)
    {
        var anchor = camera.WorldToScreen(worldPosition);
        anchor.X = BubblePlacement.KeepBetweenSides(anchor.X, SceneObject, orientation, camera);
        BubblePlacement.MoveToScreenPoint(SceneObject, anchor, camera);
    }

    // Each level mirrors the one above it back: the bar ends up mirrored, the icon and the text do not.
    private void OrientTag(Orientation orientation)
    {
        foreach (var part in new[] { SceneObject, iconTransform, mask.SceneObject, Bar, text.SceneObject })
        {
            part.LocalScale = new Vector2(orientation.Sign(), 1);
        }

        var half = mask.SceneObject.Width / 2;
        mask.Insets = orientation == Orientation.Right ? new Insets(Left: half) : new Insets(Right: half);
    }
}
