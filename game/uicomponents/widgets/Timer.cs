namespace Vestrel.Folivar.UIComponents;

/// <summary>A countdown whose units are in the player's language.</summary>
public class Timer(Label? timerText) : Vestrel.UI.Timer(timerText)
{
    protected override string Translate(string text) => LocalizationUtility.GetLocalization(LocalizationTables.UI, text);
}
