namespace Vestrel.Core;

/// <summary>Writes a document. Absent values are left out, and values of no supported kind are written as null.</summary>
public interface IEncoder
{
    /// <summary>A separate encoder whose root is an array; it joins this document when it is added as a value.</summary>
    IEncoder CreateEmpty();

    /// <summary>The same as <see cref="CreateObject"/>; <see cref="CreateEmpty"/> is the one that starts from an array.</summary>
    IEncoder CreateArray();

    /// <summary>A separate encoder whose root is an object; it joins this document when it is added as a value.</summary>
    IEncoder CreateObject();

    string GetString();

    /// <summary>Appends to the array being written.</summary>
    void Add<T>(T value);

    /// <summary>Writes a member of the object being written; the key is a text, an int or an enumeration member.</summary>
    void Add<TKey, TValue>(TKey key, TValue value);
}
