namespace Vestrel.Localization;

public sealed record LanguageInfo(string Name = "", string Code = "");

/// <summary>The languages that the game offers, in the order in which it lists them.</summary>
public sealed class LanguageProvider(IReadOnlyList<LanguageInfo> languages)
{
    public IReadOnlyList<LanguageInfo> Languages { get; private set; } = languages;

    public void PopulateLanguages(IReadOnlyList<LanguageInfo> list) => Languages = list;
}

public static class LanguageInfoExtensions
{
    public static List<LanguageInfo> DetermineLanguageInfosFromLocale() =>
        [.. Locales.Available.Select(locale => new LanguageInfo(locale.DisplayName, locale.Code))];
}
