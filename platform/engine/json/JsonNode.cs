namespace Vestrel.Engine;

/// <summary>A node of a JSON tree. Every node can be asked for any plain value; a node of the wrong kind answers zero.</summary>
public abstract class JsonNode
{
    /// <summary>The deepest nesting that is read or written, so that hostile data gets an error and not a stack overflow.</summary>
    public const int MaxDepth = 128;

    public virtual string AsText => "";

    public virtual double AsDouble => 0;

    public virtual bool AsBool => false;

    public float AsFloat => (float)AsDouble;

    public int AsInt => (int)AsDouble;

    public virtual long AsLong => 0;

    public virtual ulong AsULong => 0;

    public bool IsNull => this is JsonNull;

    /// <summary>The number of members or elements.</summary>
    public virtual int Count => 0;

    /// <summary>The member of that name, or the null node: look-ups can be chained without checks.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual JsonNode this[string key]
    {
        get => JsonNull.Instance;
        set => throw new InvalidOperationException("Only a JSON object has members.");
    }

    /// <summary>The element at that position, or the null node.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual JsonNode this[int index]
    {
        get => JsonNull.Instance;
        set => throw new InvalidOperationException("Only a JSON array has elements.");
    }

    public static implicit operator JsonNode(string? text) => text is null ? JsonNull.Instance : new JsonString(text);

    public static implicit operator JsonNode(double number) => new JsonNumber(number);

    public static implicit operator JsonNode(bool flag) => new JsonBool(flag);

    /// <summary>Reads a document; a blank text gives the null node.</summary>
    /// <exception cref="JsonFormatException">The text is malformed.</exception>
    public static JsonNode Parse(string text) => new JsonReader(text).ReadDocument();

    /// <summary>Reads an array and converts each element as it comes, so that a long one is never a whole tree. Null for no array.</summary>
    /// <exception cref="JsonFormatException">The text is malformed.</exception>
    public static List<T>? ParseElements<T>(string text, Func<JsonNode, T> convert)
    {
        List<T> converted = [];
        return ParseEachElement(text, element => converted.Add(convert(element))) ? converted : null;
    }

    /// <summary>Reads an array and hands each element on as it comes; false for no array.</summary>
    /// <exception cref="JsonFormatException">The text is malformed.</exception>
    public static bool ParseEachElement(string text, Action<JsonNode> take) => new JsonReader(text).ReadElements(take);

    /// <summary>
    /// Reads an array and hands on each element's compact text, as <see cref="ToString"/> prints it, with the element's member of that
    /// name (the null node when it has none), mostly without making the element's tree; false for no array.
    /// </summary>
    /// <exception cref="JsonFormatException">The text is malformed.</exception>
    public static bool ParseEachElementText(string text, string member, Action<string, JsonNode> take) =>
        new JsonReader(text).ReadElementTexts(member, take);

    public virtual bool HasKey(string key) => false;

    /// <summary>A deep copy. Leaves never change, so they are shared.</summary>
    public virtual JsonNode Clone() => this;

    /// <summary>The compact text, without any white space.</summary>
    public sealed override string ToString() => JsonWriter.Write(this, indentStep: null);

    /// <summary>The text with one member or element a line.</summary>
    public string ToIndentedString(int indentStep) => JsonWriter.Write(this, indentStep);
}
