namespace Vestrel.Folivar.Character;

/// <summary>Compares looks by content. A missing look equals nothing, so a story without a saved look always counts as changed.</summary>
public sealed class CharacterLookComparer : IEqualityComparer<CharacterLook>
{
    public static bool DictionaryEquals<TValue>(IReadOnlyDictionary<string, TValue> a, IReadOnlyDictionary<string, TValue> b) =>
        a.Count == b.Count
        && a.All(entry => b.TryGetValue(entry.Key, out var other) && EqualityComparer<TValue>.Default.Equals(entry.Value, other));

    public static int GetDictionaryHashCode<TValue>(IReadOnlyDictionary<string, TValue>? map)
        where TValue : notnull =>
        map?.Aggregate(0, (hash, entry) => hash ^ entry.Key.GetHashCode() ^ entry.Value.GetHashCode()) ?? 0;

    // The skeleton and the expression are items, so the items' comparison covers them.
    public bool Equals(CharacterLook? x, CharacterLook? y) =>
        x is not null
        && y is not null
        && DictionaryEquals(x.Items, y.Items)
        && DictionaryEquals(x.Colors, y.Colors)
        && DictionaryEquals(x.Opacities, y.Opacities);

    public int GetHashCode(CharacterLook look) =>
        HashCode.Combine(GetDictionaryHashCode(look.Items), GetDictionaryHashCode(look.Colors), GetDictionaryHashCode(look.Opacities));
}
