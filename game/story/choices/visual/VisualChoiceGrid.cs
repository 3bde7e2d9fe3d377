/*
 * Builds the cards row by row, then decides whether they scroll. AddCell must have run for all
 * cards before SetUpScrolling, which measures the finished content.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Rows of cards, which scroll only when there are more than fit.</summary>
public sealed class VisualChoiceGrid(
    ScrollView scrollRect,
    Template<LayoutGroup> rowTemplate,
    Template<VisualChoiceOptionCell> cellTemplate,
    IReadOnlyList<Graphic> scrollBorderImages)
{
    private SceneObject? _row;

    public VisualChoiceOptionCell AddCell()
    {
        var cell = cellTemplate.Build();
        // The cast drops the remainder: content 1100 wide and cards 510 wide give 2.
        var cardsPerRow = (int)(scrollRect.Content.Width / cell.SceneObject.Width);
        if (_row is null || _row.Children.Count == cardsPerRow)
        {
            _row = rowTemplate.Instantiate(scrollRect.Content).SceneObject;
        }

        Template.Spawn(cell.SceneObject, _row);
        return cell;
    }

    public void SetUpScrolling()
    {
        // The rebuild makes the height below include the rows just added.
        Layout.Rebuild(scrollRect.Content);
        var scrolls = scrollRect.Content.Height > scrollRect.Viewport.Height;
        scrollRect.Vertical = scrolls;
        scrollRect.VerticalPosition = 1;
        foreach (var border in scrollBorderImages)
        {
            border.Enabled = scrolls;
        }
    }
}
