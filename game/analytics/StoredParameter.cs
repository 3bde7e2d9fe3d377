/*
 * Saves one value with what is needed to get its type back. Encode writes a type and a text for a
 * plain value, or else only a list or only a map. Decode looks for the type first, and without one
 * tries the list, then the map.
 */
namespace Vestrel.Folivar.Analytics;

/// <summary>One parameter of a queued event in the save. Its type is kept with it, for the wire format tells 1 from 1.0.</summary>
internal sealed class StoredParameter : IMultiSerializable
{
    private const string TypeKey = "type";
    private const string TextKey = "text";
    private const string ListKey = "list";
    private const string MapKey = "map";

    public object? Value { get; set; }

    public void Encode(IEncoder coder)
    {
        // Null matches no case, so nothing is written and it is read back as null.
        switch (Value)
        {
            case List<string> list:
                coder.Add(ListKey, list);
                break;
            case Dictionary<string, string> map:
                coder.Add(MapKey, map);
                break;
            // Strings land here too. The int 1 and the double 1.0 both give the text "1"; only
            // Int32 or Double beside it tells them apart.
            case IConvertible plain:
                coder.Add(TypeKey, plain.GetTypeCode().ToString());
                // The "O" format keeps the fractions of a second and the kind, which RoundtripKind
                // reads back.
                coder.Add(TextKey, plain is DateTime time ? time.ToString("O") : plain.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    public bool Decode(IDecoder coder)
    {
        Value = coder.TryGet(TypeKey, out TypeCode type)
            ? Parse(coder.Read(TextKey, ""), type)
            : (object?)coder.Read<List<string>>(ListKey) ?? coder.Read<Dictionary<string, string>>(MapKey);
        return true;
    }

    private static object? Parse(string text, TypeCode type)
    {
        try
        {
            return type == TypeCode.DateTime
                ? DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            // One odd parameter is not worth the player's save.
            return text;
        }
    }
}
