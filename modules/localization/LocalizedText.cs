namespace Vestrel.Localization;

/// <summary>A label that is given English and shows it in the player's language, following every switch.</summary>
public class LocalizedText : Label
{
    private IReadOnlyDictionary<string, object>? _named;
    private object?[]? _positional;

    public LocalizedText(string table) => LocalizedString.Table = table;

    public TranslatedText LocalizedString { get; } = new();

    /// <summary>Formats the text with the values that were given last.</summary>
    public void SetText(string? text)
    {
        if (!LocalizationUtility.RequiresLocalization(text))
        {
            SetTextValue(text);
            return;
        }

        LocalizedString.SourceText = text;
        SetLocalizationKey(LocalizationUtility.GetLocalizationKeyForText(text));
        Show(LocalizedString.Value);
    }

    public void SetText(string? text, object?[]? positional) => SetText(text, _named, positional);

    public void SetText(string? text, IReadOnlyDictionary<string, object>? named, object?[]? positional = null)
    {
        (_named, _positional) = (named, positional);
        SetText(text);
    }

    public void SetText(string? text, string table, object?[]? positional = null) => SetText(text, table, _named, positional);

    public void SetText(string? text, string table, IReadOnlyDictionary<string, object>? named, object?[]? positional = null)
    {
        // Or the change of table would show the old text once more, with the new values.
        LocalizedString.Key = null;
        SetLocalizationTable(table);
        SetText(text, named, positional);
    }

    /// <summary>Shows a text as it is; the label then no longer follows the language.</summary>
    public void SetTextValue(string? text)
    {
        LocalizedString.Key = null;
        Show(text ?? "");
    }

    public void ClearText() => SetTextValue("");

    public void SetLocalizationValues(object?[]? positional) => _positional = positional;

    public void SetLocalizationValues(IReadOnlyDictionary<string, object>? named) => _named = named;

    public void ClearLocalizationValues() => (_named, _positional) = (null, null);

    public void SetLocalizationTable(string name) => LocalizedString.Table = name;

    public void SetLocalizationKey(string key)
    {
        if (!string.IsNullOrEmpty(LocalizedString.Table))
        {
            LocalizedString.Key = key;
        }
    }

    /// <summary>The last word on a translated text before it is shown.</summary>
    protected virtual string Present(string text) => text;

    protected override void OnWake()
    {
        base.OnWake();
        LocalizedString.Resolved += Show;
    }

    protected override void OnDestroy()
    {
        LocalizedString.Resolved -= Show;
        base.OnDestroy();
    }

    private void Show(string text)
    {
        try
        {
            Text = Present(text.SmartFormat(_named, _positional) ?? "");
        }
        catch (FormatException error)
        {
            // A player's name may hold a brace; the line must still show.
            Log.Warning($"\"{text}\" is shown unformatted: {error.Message}");
            Text = text;
        }
    }
}
