/*
 * Shows a filter by moving the strength of one material between 0 and 1. SetupFilter has to come
 * first, as the other methods work on the material it stores. It also switches the image on or
 * off, while showing and hiding switch the controller's own object.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The colour filter over the place and the figures. Without a material it shows nothing, and its fades end at once.</summary>
public sealed class ConversationFilterController(ConversationFilterSettings settings, RawImage filterImage) : VyrnBehaviour
{
    private Material? _currentMaterial;
    private Tween? _fade;

    public void SetupFilter(FilterType filterType)
    {
        _currentMaterial = settings.GetFilterMaterial(filterType);
        filterImage.Material = _currentMaterial;
        filterImage.SceneObject.SetActive(_currentMaterial is not null);
        SetStrength(0);
    }

    public void ShowInstantly()
    {
        SceneObject.SetActive(true);
        SetStrength(1);
    }

    public void HideInstantly()
    {
        SceneObject.SetActive(false);
        SetStrength(0);
    }

    public IEnumerator AnimateShow(float duration, Action? onComplete)
    {
        SceneObject.SetActive(true);
        SetStrength(0);
        yield return FadeFilter(1, duration, onComplete);
    }

    public IEnumerator AnimateHide(float duration, Action? onComplete)
    {
        // The callback runs inside this fade, before the check below, so a filter that it brings
        // back is taken into account.
        yield return FadeFilter(0, duration, onComplete);

        // Unless a rewind has brought the filter back meanwhile.
        if (_fade is not { IsDone: false } && _currentMaterial?.GetFloat(ConversationFilterConstants.FilterAlphaProperty) is not > 0)
        {
            // Reached when no fade is unfinished and the strength is not above 0. A missing
            // material gives null, which also passes that test.
            SceneObject.SetActive(false);
        }
    }

    private IEnumerator FadeFilter(float endValue, float duration, Action? onComplete)
    {
        if (_currentMaterial is not null)
        {
            _fade?.Kill();
            _fade = _currentMaterial.TweenFloat(ConversationFilterConstants.FilterAlphaProperty, endValue, duration);
            yield return _fade;
        }

        onComplete?.Invoke();
    }

    private void SetStrength(float strength)
    {
        // A fade still running would go on to overwrite the strength set next.
        _fade?.Kill();
        _currentMaterial?.SetFloat(ConversationFilterConstants.FilterAlphaProperty, strength);
    }
}
