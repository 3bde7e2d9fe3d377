namespace Vestrel.Folivar.Story;

/// <summary>A few words that fade in and out, and whose object is off in between.</summary>
public sealed class FadingNotice(GraphicGroup group, float fadeDuration)
{
    public void Show()
    {
        Tweens.Kill(group);
        group.SceneObject.SetActive(true);
        group.Alpha = 0;
        group.TweenAlpha(1, fadeDuration);
    }

    public void Hide()
    {
        if (group.SceneObject.IsActive)
        {
            Tweens.Kill(group);
            group.TweenAlpha(0, fadeDuration).OnComplete(HideAtOnce);
        }
    }

    public void HideAtOnce() => group.SceneObject.SetActive(false);
}
