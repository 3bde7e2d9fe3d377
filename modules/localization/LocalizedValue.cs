/*
 * LocalizedValue looks up one table entry, and CompositeLocalizedValue puts several values, other
 * composites included, into a template.
 */
namespace Vestrel.Localization;

/// <summary>A text that is translated each time it is read.</summary>
public abstract class LocalizedValueBase
{
    public abstract string Value { get; }

    public sealed override string ToString() => Value;
}

public sealed class LocalizedValue(string table, string text) : LocalizedValueBase
{
    private readonly TranslatedText _reference =
        new() { SourceText = text, Table = table, Key = LocalizationUtility.GetLocalizationKeyForText(text) };

    public override string Value => _reference.Value;
}

public sealed class CompositeLocalizedValue(string template, params IEnumerable<LocalizedValueBase> values) : LocalizedValueBase
{
    /// <summary>
    /// Format calls ToString on each value, which returns its current Value; the template itself is
    /// not translated.
    /// </summary>
    public override string Value => string.Format(CultureInfo.InvariantCulture, template, [.. values]);
}
