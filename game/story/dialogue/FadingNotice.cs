namespace Vestrel.Folivar.Story;

/// <summary>A few words that fade in and out, and whose object is off in between.</summary>
/// <param name="hideStopsFadeIn">False to let a fade in run on under the fade out, which then starts from where it caught it.</param>
public sealed class FadingNotice(GraphicGroup group, float fadeDuration, bool hideStopsFadeIn = true)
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
        if (group.SceneObject.IsActive && group.Alpha > 0)
        {
            if (hideStopsFadeIn)
            {
                Tweens.Kill(group);
            }

            group.TweenAlpha(0, fadeDuration).OnComplete(HideAtOnce);
        }
    }

    public void HideAtOnce() => group.SceneObject.SetActive(false);
}
