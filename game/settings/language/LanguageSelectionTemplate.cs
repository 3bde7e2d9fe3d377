/*
 * Builds the language popup, a scrolling grid above a Confirm button, and ties both to a
 * LanguageSelectionView. Build makes one popup, while Cell is handed to the grid as the template
 * for its rows.
 */
namespace Vestrel.Folivar.Settings;

internal static class LanguageSelectionTemplate
{
    private const float CellWidth = Metrics.PopupWidth - 2 * Metrics.Margin;
    private const float CellHeight = 148;

    // Half a row shows that the list goes on.
    private const float MostRowsShown = 6.5f;

    public static LanguageSelectionView Build(SharedAssets shared)
    {
        var frame = Kit.Popup(nameof(LanguageSelectionView), "Language", emblem: "glyph_language");
        // Two languages make a list of 2 * 148 = 296; ten are held to 6.5 rows, which is 962, and
        // the rest is reached by scrolling.
        var rows = MathF.Min(shared.Languages.Languages.Count, MostRowsShown);
        var list = Kit.VerticalScroll("Languages", Kit.Group("Cells")).Size(CellWidth, rows * CellHeight);
        var grid = list.Add(new RecycleGrid(Template.Of(Cell)) { CellSpacing = 0 });
        var confirm = Kit.Button("ConfirmButton", "Confirm");
        var view = new LanguageSelectionView(grid, shared.Languages, shared.PlayerState);
        confirm.Clicked.Add(view.OnConfirmLanguageSelection);
        frame.Emblem?.Color = Palette.Lantern;

        return frame.Menu(view, list, Kit.ButtonRow(confirm));
    }

    private static RecycleGridCell Cell()
    {
        var flag = Kit.Picture("Flag").Place(Anchor.Left, x: 24).Size(120, 88);
        var name = TextStyle.Heading.OnPaper.Left.Dress(new Label()).On("Name").Fill(new Insets(Left: 180, Right: 110));
        var tick = Kit.Tick().Place(Anchor.Right, x: -24);
        // Made for each row, but LanguageSelectorCell turns it off in the first, where it would
        // separate nothing.
        var line = Kit.Divider(Palette.Mist).Across(Anchor.Top, 3);

        return new HitArea().On("LanguageCell").Size(CellWidth, CellHeight).With(line, flag, name, tick)
            .Add(new LanguageSelectorCell(flag, name, tick, line));
    }
}
