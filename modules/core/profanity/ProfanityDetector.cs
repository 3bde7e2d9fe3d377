/*
 * Requests the English list on construction and matches its entries as regular expressions against
 * the lowered text. Lists loaded later add to the earlier ones.
 */
using System.Text.RegularExpressions;

namespace Vestrel.Core;

/// <summary>Finds forbidden words in a player's text. Until its list has loaded, it finds none.</summary>
public sealed class ProfanityDetector
{
    public const string EnglishListAddress = "ProfanityList.English";

    private readonly List<string> _listOfProfanities = [];

    public ProfanityDetector() => LoadProfanityList(EnglishListAddress);

    public void LoadProfanityList(string key)
    {
        if (Catalogue.Has<ProfanityList>(key))
        {
            Catalogue.Load<ProfanityList>(key).WhenDone(OnProfanityListLoaded);
        }
    }

    public bool ContainsProfanity(string? term, out List<string> profanities)
    {
        profanities = [];
        // An empty list passes All too, so the answer before loading is false. Otherwise a text of
        // 3 characters goes on only if some entry has at most 3 besides blanks.
        if (string.IsNullOrWhiteSpace(term) || _listOfProfanities.All(entry => entry.Count(letter => letter != ' ') > term.Length))
        {
            return false;
        }

        var lowered = term.ToLowerInvariant();
        // Requiring a length above 0 ignores empty matches, such as those of an empty entry left
        // by a trailing comma.
        profanities = _listOfProfanities.FindAll(entry => PatternOf(entry).Match(lowered).Length > 0);
        return profanities.Count > 0;
    }

    /// <summary>
    /// A dollar sign is matched literally, while other pattern characters keep their meaning.
    /// </summary>
    private static Regex PatternOf(string entry) => new($"(?:{entry.Replace("$", @"\$")})", RegexOptions.IgnorePatternWhitespace);

    private void OnProfanityListLoaded(LoadHandle<ProfanityList> handle)
    {
        _listOfProfanities.AddRange(handle.Result?.WordList.Replace("\n", "").Split(',') ?? []);
        handle.Release();
    }
}
