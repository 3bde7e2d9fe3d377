/*
 * Tweens the figure's scale and position whenever the current subcategory changes to one with
 * another zoom target. Offsets are added to the position recorded on waking, so one zoom does not
 * build on the last.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Frames the part of the figure that the current subcategory dresses.</summary>
public sealed class ClosetCharacterZoomController(ClosetZoomSettings zoomSettings, SceneObject displayedCharacter) : EventScheduler
{
    private const float ZoomDuration = 0.8f;

    private Vector2 _originalCharacterPosition;
    private ClosetZoomTarget _currentZoomTarget = ClosetZoomTarget.FullBody;
    private Tween? _zoomTween;

    public void ZoomTo(string subcategoryName)
    {
        // A target without values leaves the framing alone, and so does one already in force: two
        // subcategories that both show the head start one tween, not two.
        if (zoomSettings.GetZoomData(subcategoryName) is var (target, values) && target != _currentZoomTarget)
        {
            _currentZoomTarget = target;
            StartZoomTween(values);
        }
    }

    protected override void OnWake()
    {
        _originalCharacterPosition = displayedCharacter.AnchoredPosition;
        Subscribe<ClosetSubcategoryChanged>(OnClosetSubcategoryChanged);
    }

    private void OnClosetSubcategoryChanged(ClosetSubcategoryChanged changed) => ZoomTo(changed.Subcategory.Name);

    private void StartZoomTween(ClosetZoomValues values)
    {
        // A tween still running would compete with the new one for the same scale and position.
        _zoomTween?.Kill();
        _zoomTween = Tweens.Sequence().For(this)
            .Append(displayedCharacter.TweenScale(values.ZoomScale, ZoomDuration))
            .Join(displayedCharacter.TweenAnchoredPosition(_originalCharacterPosition + values.ZoomOffset, ZoomDuration));
    }
}
