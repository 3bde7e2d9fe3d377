/*
 * Builds a row of plain dots, one fewer than there are pages, and marks the current page by moving
 * the highlighted dot to that sibling index, so that the plain dots close up around it.
 */
namespace Vestrel.UI;

/// <summary>A row of dots, in which the highlighted one takes the place of the current page's.</summary>
public sealed class PageIndicatorsView(
    Func<SceneObject> pageIndicatorTemplate, SceneObject selectedPageIndicator, SceneObject pageIndicatorContainer)
    : VyrnBehaviour
{
    private readonly List<SceneObject> _dots = [];

    public void Init(int pageCount, int currentPageIndex)
    {
        _dots.ForEach(dot => dot.DestroyNow());
        _dots.Clear();
        // Five pages get four plain dots; the highlighted one makes the fifth.
        while (_dots.Count < pageCount - 1)
        {
            _dots.Add(Template.Spawn(pageIndicatorTemplate(), pageIndicatorContainer));
        }

        selectedPageIndicator.SetActive(true);
        UpdateCurrentPage(currentPageIndex);
    }

    public void UpdateCurrentPage(int currentPageIndex)
    {
        Log.Info("Setting selected page indicator to index: " + currentPageIndex);
        // The index counts among siblings, so the highlighted dot has to share a parent with the
        // plain ones.
        selectedPageIndicator.SiblingIndex = currentPageIndex;
    }
}
