namespace Vestrel.Folivar.Core;

public static class DictionaryExtensions
{
    /// <summary>Rounds in place, ties to even.</summary>
    public static void RoundDictionaryValues(this IDictionary<string, double> dictionary, int digits)
    {
        foreach (var key in dictionary.Keys.ToArray())
        {
            dictionary[key] = Math.Round(dictionary[key], digits);
        }
    }

    /// <summary>The form that analytics reports: {a: 1,b: 2}.</summary>
    public static string DictToString<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary) =>
        "{" + string.Join(',', dictionary.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}: {entry.Value}"))) + "}";
}
