/*
 * Shows the languages in a grid with the current one marked, and stores another only on Confirm.
 * Taps and the first selection both go through SetLanguage, which keeps the marked cell for
 * OnConfirmLanguageSelection to read.
 */
namespace Vestrel.Folivar.Settings;

/// <summary>Lets the player mark a language. Nothing changes until the choice is confirmed.</summary>
public sealed class LanguageSelectionView(RecycleGrid grid, LanguageProvider languageProvider, PlayerStateAccessor playerStateAccessor)
    : MenuView
{
    private LanguageCellData? _marked;

    public void OnConfirmLanguageSelection()
    {
        // With an empty list nothing is marked; then, or when the mark is on the language in use,
        // the menu just closes.
        if (_marked is { Code: var code } && code != SelectedLanguageProvider.GetSelectedLocale())
        {
            CallEvent(new RequestLocaleChange(this, code));
            playerStateAccessor.PlayerState.PlayerSettings.SetStringSettings(PlayerSettingsType.Language, code);
            SelectedLanguageProvider.SetSelectedLocale(code);
        }

        Exit();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGridData();
    }

    private void UpdateGridData()
    {
        var current = SelectedLanguageProvider.GetSelectedLocale();
        var cells = languageProvider.Languages.Select((language, index) => new LanguageCellData(index, language)).ToList();
        grid.OnCellClicked += SetLanguage;
        // The cells must be in the grid before SetLanguage selects one of them by id.
        grid.CellData = cells;
        SetLanguage(cells.Find(cell => cell.Code == current) ?? cells.FirstOrDefault());
    }

    private void SetLanguage(IRecycleGridCellData? cellData)
    {
        // Null, from an empty list, and a second tap on the marked cell both end here, so a mark
        // can move but not be taken away.
        if (cellData is not LanguageCellData language || language == _marked)
        {
            return;
        }

        if (_marked is not null)
        {
            grid.ShowCellAsSelected(_marked.Id, false);
        }

        grid.ShowCellAsSelected(language.Id, true);
        _marked = language;
    }
}
