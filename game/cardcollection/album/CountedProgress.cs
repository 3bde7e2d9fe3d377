/*
 * Shows a count both as text and as a bar, and hides the two together.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>A bar with its "3/9" beside it.</summary>
public sealed class CountedProgress(ProgressBarController progressBar, Label progressText) : Component
{
    private const float ProgressBarFillDuration = 0.5f;

    public void Show(int count, int total, bool instant)
    {
        SceneObject.SetActive(true);
        progressText.Text = $"{count}/{total}";
        // The cast avoids integer division, and a total of 0 gives an empty bar. A count of 10 out
        // of 9 fills the bar to 1, though the text still reads 10/9.
        progressBar.SetProgress(total > 0 ? Maths.Clamp01((float)count / total) : 0, new(instant, Ease.InOutQuad, ProgressBarFillDuration));
    }

    public void Hide() => SceneObject.SetActive(false);
}
