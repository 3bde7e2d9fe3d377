/*
 * Supplies the lower row with one tab per subcategory and, when one is selected, tells the closet
 * handler and changes the caption. The base class selects the first tab after each fill, so the
 * caption also follows a refill.
 */
namespace Vestrel.Folivar.Closet;

/// <param name="subcategoryName">The caption that names the chosen tab.</param>
public sealed class ClosetSubcategoryGridController(
    ClosetTabList subcategoryList,
    ClosetAnimationOptions animationOptions,
    LocalizedText subcategoryName) : ClosetTabRowController(subcategoryList, animationOptions)
{
    private Routine? _nameChangeRoutine;

    public Task UpdateSubcategoryGrid() => Refill();

    protected override IEnumerable<IClosetTabCellData> CreateCellData() => DataFilter.GetSubcategories()
        .Select(IClosetTabCellData (subcategory, index) =>
            new ClosetSubcategoryCellData(subcategory, DataFilter.CurrentSkeletonType, index));

    protected override void CellSelected(IClosetTabCellData cellData)
    {
        var subcategory = ((ClosetSubcategoryCellData)cellData).Subcategory;
        ClosetHandler.SetSubcategory(subcategory);
        // Only the latest choice may set the text, so a change still waiting on its fade is
        // stopped.
        _nameChangeRoutine?.Stop();
        _nameChangeRoutine = StartRoutine(AnimateChangeSubcategoryName(subcategory));
    }

    private IEnumerator AnimateChangeSubcategoryName(LookSubcategory subcategory)
    {
        // Stopping the routine does not end a fade-in that it has already started, so the
        // caption's tweens are killed here.
        Tweens.Kill(subcategoryName);
        yield return subcategoryName.TweenAlpha(0, AnimationOptions.CellHideDuration);
        subcategoryName.SetText(subcategory.VisibleName);
        subcategoryName.TweenAlpha(1, AnimationOptions.CellShowDuration);
    }
}
