namespace Vestrel.Core;

/// <summary>Reads a document. <see cref="DecoderExtensions"/> has the short forms.</summary>
public interface IDecoder
{
    /// <summary>
    /// Reads the member under a text or enumeration key, or the element at an int key. When it is missing, null or unreadable, the value
    /// becomes the fallback and the answer is false. Collections are read into new objects; an existing decodable is filled in place.
    /// Enumerations are read from text only: read a stored number as int and cast it.
    /// </summary>
    bool Get<TKey, TValue>(TKey key, ref TValue value, TValue fallback);
}
