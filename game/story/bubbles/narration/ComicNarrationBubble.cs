/*
 * Shows narration in a fixed drawing, activated before the animation because TypedText starts
 * typing only on an active object.
 */
namespace Vestrel.Folivar.Story;

public sealed class ComicNarrationBubble(SceneObject bubble, TypewriterEffect typewriterEffect)
    : ScalingBubble(bubble, typewriterEffect), INarrationBubble
{
    public IEnumerator Show(string text)
    {
        SceneObject.SetActive(true);
        return AnimateShowBubble(text);
    }

    public void Hide() => SceneObject.SetActive(false);
}
