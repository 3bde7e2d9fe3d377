/*
 * Presents one language to the grid; the id is its index in the list, so only row 0 hides its top
 * line.
 */
namespace Vestrel.Folivar.Settings;

public sealed class LanguageCellData(int id, LanguageInfo language) : IRecycleGridCellData
{
    public int Id => id;

    public string Name => language.Name;

    public string Code => language.Code;

    public bool IsTopLineVisible => id > 0;

    public bool IsDirty { get; set; } = true;

    public string FlagAddress => "flag_icon_" + Code;
}
