using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Localization;

/// <summary>Look-ups in the selected language. A text's key is made from its English wording.</summary>
public static class LocalizationUtility
{
    public static bool RequiresLocalization([NotNullWhen(true)] string? text) => text?.Any(char.IsAsciiLetter) ?? false;

    public static string GetLocalizationKeyForText(string text, bool hashKey = true) => hashKey ? StringTable.KeyOf(text) : text;

    public static string GetDeviceLanguageCode() => Device.Culture.TwoLetterISOLanguageName;

    public static bool TryGetStringTable(string? tableName, [NotNullWhen(true)] out StringTable? table) =>
        (table = Locales.Strings(tableName)) is not null;

    public static bool TryGetAssetTable(string? tableName, [NotNullWhen(true)] out AssetTable? table) =>
        (table = Locales.Assets(tableName)) is not null;

    /// <param name="fallback">The answer when the table cannot be loaded; by default the text itself.</param>
    public static string GetLocalization(string tableName, string text, string? fallback = null) =>
        TryGetStringTable(tableName, out var table) ? GetLocalization(table, text) : fallback ?? text;

    public static string GetLocalization(StringTable table, string text) => table.Find(GetLocalizationKeyForText(text)) ?? text;

    public static List<string> GetLocalization(string tableName, IEnumerable<string> texts) =>
        TryGetStringTable(tableName, out var table) ? [.. texts.Select(text => GetLocalization(table, text))] : [];

    public static bool HasAsset(string? tableName, string? key) => TryGetAssetTable(tableName, out var table) && HasAsset(table, key);

    public static bool HasAsset(AssetTable table, string? key) => !string.IsNullOrEmpty(key) && table.Has(key);

    /// <summary>The index of the last key before the first one that the table lacks.</summary>
    public static int IndexOfLastAvailableAsset(string tableName, IEnumerable<string> keys) =>
        TryGetAssetTable(tableName, out var table) ? keys.TakeWhile(key => HasAsset(table, key)).Count() - 1 : -1;

    /// <summary>The caller releases the handle.</summary>
    public static LoadHandle<T> LoadAsset<T>(string tableName, string key, Action<T>? onLoaded = null, Action? onFailed = null)
        where T : class => Locales.LoadAsset<T>(tableName, key).WhenDone(load =>
        {
            if (load.Result is { } asset)
            {
                onLoaded?.Invoke(asset);
            }
            else
            {
                onFailed?.Invoke();
            }
        });
}
