/*
 * Turns a graphic into a backdrop that SingleMenuBackgroundController shows, hides and opens to
 * taps. OnWake notes the graphic's alpha and disables it; Show and Hide then tween between that
 * alpha and 0, each killing the other's tween first.
 */
namespace Vestrel.UI;

/// <summary>Fades the graphic on its object in and out as a backdrop. The graphic's own alpha is how dark it gets.</summary>
public sealed class MenuMenuBackgroundView : Button, IMenuBackgroundView
{
    public const int FadeOutTweenId = 122;

    private bool _backTapActionEnabled;
    private Color _darkBackgroundColor;
    private Tween? _fade;

    public event Action? OnBackgroundTouched;

    public float FadeDuration { get; init; } = 0.5f;

    /// <summary>
    /// Stays true while Hide is fading, since the graphic is disabled at the end of the tween.
    /// </summary>
    public bool Visible => Background.Enabled;

    // It only puts the menu away.
    protected override void OnAttach() => Decides = false;

    private Graphic Background => field ??= SceneObject.Require<Graphic>();

    public void Show()
    {
        _fade?.Kill();
        if (FadeDuration > 0)
        {
            // A Show that interrupts a Hide at alpha 0.2 goes on from 0.2 instead of jumping to 0.
            Background.Alpha = Visible ? Background.Alpha : 0;
            _fade = Background.TweenAlpha(_darkBackgroundColor.A, FadeDuration);
        }

        Background.Enabled = true;
    }

    public void Hide()
    {
        _fade?.Kill();
        if (FadeDuration > 0)
        {
            _fade = Background.TweenAlpha(0, FadeDuration).WithId(FadeOutTweenId).OnComplete(() => Background.Enabled = false);
        }
        else
        {
            Background.Enabled = false;
        }
    }

    public void SetTapEnabled(bool tapEnabled) => _backTapActionEnabled = tapEnabled;

    protected override void OnWake()
    {
        base.OnWake();
        Colors = StateColors.Untinted;
        // Has to be read before a fade changes the alpha, as Show fades up to this value.
        _darkBackgroundColor = Background.Color;
        (Background.Enabled, Background.IsHitTarget) = (false, true);
        Clicked.Add(() =>
        {
            if (_backTapActionEnabled)
            {
                OnBackgroundTouched?.Invoke();
            }
        });
    }
}
