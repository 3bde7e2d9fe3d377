/*
 * Stores one value together with its kind: numbers and booleans in a double, text and collections
 * in a reference. The plain readers convert between kinds, parsing text and casting numbers, while
 * the dictionary and list readers answer null for other kinds. Requirement relies on this to read
 * a target as the kind of the value it is compared with.
 */
namespace Vestrel.Core;

/// <summary>An immutable value of one of a few kinds, which can be read as any of the plain ones.</summary>
public sealed class Value
{
    /// <summary>
    /// The parameterless constructor leaves this at its default, so Null must remain the first
    /// member of ValueType.
    /// </summary>
    private readonly ValueType _kind;

    // A double holds every bool, int and float exactly.
    private readonly double _number;
    private readonly object? _reference;

    public Value()
    {
    }

    public Value(bool value) => (_kind, _number) = (ValueType.Bool, value ? 1 : 0);

    public Value(int value) => (_kind, _number) = (ValueType.Int, value);

    public Value(float value) => (_kind, _number) = (ValueType.Float, value);

    public Value(double value) => (_kind, _number) = (ValueType.Double, value);

    /// <summary>
    /// A null string still has the kind String, so IsNull is false for it.
    /// </summary>
    public Value(string? value) => (_kind, _reference) = (ValueType.String, value);

    /// <summary>
    /// Keeps the given dictionary itself, not a copy.
    /// </summary>
    public Value(Dictionary<string, Value> value) => (_kind, _reference) = (ValueType.Dictionary, value);

    public Value(List<Value> value) => (_kind, _reference) = (ValueType.List, value);

    public enum ValueType
    {
        Null,
        Bool,
        Int,
        Float,
        Double,
        String,
        Dictionary,
        List,
    }

    public static Value Null { get; } = new();

    public bool IsNull => _kind == ValueType.Null;

    public bool IsBool => _kind == ValueType.Bool;

    public bool IsInt => _kind == ValueType.Int;

    public bool IsFloat => _kind == ValueType.Float;

    public bool IsDouble => _kind == ValueType.Double;

    public bool IsString => _kind == ValueType.String;

    public bool IsDict => _kind == ValueType.Dictionary;

    public bool IsList => _kind == ValueType.List;

    public Dictionary<string, Value>? DictionaryValue => _reference as Dictionary<string, Value>;

    public List<Value>? ListValue => _reference as List<Value>;

    /// <summary>
    /// Whatever is not text is judged by its number, so Null, a dictionary and a list read as
    /// false, and as 0 in the numeric readers.
    /// </summary>
    public bool BoolValue => _reference is string text ? text.ParseBool() : _number != 0;

    /// <summary>
    /// The cast drops the fraction: 3.7 becomes 3 and -3.7 becomes -3. Text must be a whole number;
    /// "3.5" throws.
    /// </summary>
    public int IntValue => _reference is string text ? int.Parse(text, CultureInfo.InvariantCulture) : (int)_number;

    /// <summary>
    /// Casting back restores the stored float, so StringValue writes 0.1 and not the longer digits
    /// of the widened double.
    /// </summary>
    public float FloatValue => _reference is string text ? float.Parse(text, CultureInfo.InvariantCulture) : (float)_number;

    public double DoubleValue => _reference is string text ? double.Parse(text, CultureInfo.InvariantCulture) : _number;

    /// <summary>The value as text; a dictionary or a list has none.</summary>
    public string? StringValue => _kind switch
    {
        ValueType.Null => "",
        ValueType.Bool => BoolValue ? bool.TrueString : bool.FalseString,
        ValueType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        ValueType.Float => FloatValue.ToString(CultureInfo.InvariantCulture),
        ValueType.Double => _number.ToString(CultureInfo.InvariantCulture),
        _ => _reference as string,
    };

    public static implicit operator Value(bool value) => new(value);

    public static implicit operator Value(int value) => new(value);

    public static implicit operator Value(float value) => new(value);

    public static implicit operator Value(double value) => new(value);

    public static implicit operator Value(string? value) => new(value);

    public static implicit operator Value(Dictionary<string, Value> value) => new(value);

    public static implicit operator Value(List<Value> value) => new(value);

    public ValueType GetValueType() => _kind;

    /// <summary>
    /// Differs from StringValue for Null, which gives "null" here and empty text there.
    /// </summary>
    public override string ToString() => IsNull ? "null" : StringValue ?? _reference?.ToString() ?? "";
}
