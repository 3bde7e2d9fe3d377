using System.Security.Cryptography;
using System.Text;

namespace Vestrel.Engine;

/// <summary>The translations of one table in one language, keyed by the digest of their English text.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries = [];

    public StringTable(IEnumerable<KeyValuePair<string, string>> translationsByEnglishText)
    {
        // An empty translation is one that the translator has not reached yet.
        foreach (var (english, translation) in translationsByEnglishText.Where(entry => entry.Value.Length > 0))
        {
            _entries[KeyOf(english)] = translation;
        }
    }

    public static string KeyOf(string englishText) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(englishText)));

    public string? Find(string key) => _entries.GetValueOrDefault(key);
}
