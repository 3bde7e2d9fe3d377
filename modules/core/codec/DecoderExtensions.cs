using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Core;

/// <summary>The short ways to read a member.</summary>
/// <example><code>
/// public bool Decode(IDecoder coder)
/// {
///     var complete = coder.Get("tags", ref _tags);            // a field keeps its value when the key is missing
///     Title = coder.Read("title", Title, ref complete);       // a property that the record needs
///     Mood = (Mood)coder.Read("mood", (int)Mood);             // a property that it can do without
///     return complete;
/// }
/// </code></example>
public static class DecoderExtensions
{
    /// <summary>Reads into a field, which keeps its value when the read fails.</summary>
    public static bool Get<TKey, TValue>(this IDecoder coder, TKey key, ref TValue value) => coder.Get(key, ref value, value);

    /// <summary>The value read, or <paramref name="current"/>; a decodable <paramref name="current"/> is filled in place.</summary>
    public static TValue Read<TKey, TValue>(this IDecoder coder, TKey key, TValue current)
    {
        coder.Get(key, ref current);
        return current;
    }

    /// <summary>As <see cref="Read{TKey, TValue}(IDecoder, TKey, TValue)"/>; a failed read clears <paramref name="complete"/>.</summary>
    public static TValue Read<TKey, TValue>(this IDecoder coder, TKey key, TValue current, ref bool complete)
    {
        complete &= coder.Get(key, ref current);
        return current;
    }

    /// <summary>The value read, or the default of its type.</summary>
    public static TValue? Read<TValue>(this IDecoder coder, string key) => coder.Read(key, default(TValue));

    public static bool TryGet<TKey, TValue>(this IDecoder coder, TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default!;
        return coder.Get(key, ref value);
    }
}
