namespace Vestrel.Engine;

/// <summary>The files of one table in one language, keyed by their name.</summary>
public sealed class AssetTable(List<AssetLocation> entries)
{
    /// <summary>The table that the "Episodes" folder fills.</summary>
    internal const string Episodes = "Instructions";

    public bool Has(string key) => Find(key, typeof(object)) is not null;

    internal static string LabelOf(string locale, string? table) => $"{locale}:{table}";

    internal AssetLocation? Find(string key, Type type) => entries.FindLast(entry => entry.Address == key && entry.Provides(type));
}

internal sealed class MissingTableEntryException(string? table, string key) : Exception($"The table \"{table}\" has no entry \"{key}\".");
