/*
 * Holds a condition as data that can be saved, loaded and tested against a value. Check compares
 * the value with the targets through two Compare methods: the first reads both sides as the
 * value's own kind, the second applies the operator to the resulting numbers. Encode and Decode
 * share the two text tables. The name and the function arguments do not affect the comparison;
 * RequirementChecker uses them to find the value.
 */
namespace Vestrel.Core;

/// <summary>A condition written as data: a named value of the game compared with one target or several.</summary>
public sealed class Requirement(
    string name,
    Requirement.Operator operatorType,
    Requirement.Quantifier quantifierType,
    IReadOnlyList<Value> targetValues,
    IReadOnlyDictionary<string, Value>? functionArguments = null) : IEncodable, IDecodable
{
    /// <summary>
    /// Gives Decode an object to fill. With no targets and the quantifier Any, Check answers false
    /// until then.
    /// </summary>
    public Requirement()
        : this("", Operator.Equal, Quantifier.Any, [])
    {
    }

    public Requirement(string name, Operator operatorType, Value targetValue, IReadOnlyDictionary<string, Value>? functionArguments = null)
        : this(name, operatorType, Quantifier.Any, [targetValue], functionArguments)
    {
    }

    public enum Operator
    {
        Equal,
        NotEqual,
        GreaterThan,
        GreaterOrEqualThan,
        LessThan,
        LessOrEqualThan,
    }

    public enum Quantifier
    {
        Any,
        All,
        None,
    }

    /// <summary>
    /// Decode looks up by the text and Encode searches by the operator, so an operator without an
    /// entry makes First in Encode throw.
    /// </summary>
    public static IReadOnlyDictionary<string, Operator> OperatorTypeForString { get; } = new Dictionary<string, Operator>
    {
        ["="] = Operator.Equal,
        ["!="] = Operator.NotEqual,
        [">"] = Operator.GreaterThan,
        [">="] = Operator.GreaterOrEqualThan,
        ["<"] = Operator.LessThan,
        ["<="] = Operator.LessOrEqualThan,
    };

    public static IReadOnlyDictionary<string, Quantifier> QuantifierForString { get; } = new Dictionary<string, Quantifier>
    {
        ["any"] = Quantifier.Any,
        ["all"] = Quantifier.All,
        ["none"] = Quantifier.None,
    };

    public string Name { get; private set; } = name;

    public Operator OperatorType { get; private set; } = operatorType;

    public Quantifier QuantifierType { get; private set; } = quantifierType;

    public IReadOnlyList<Value> TargetValues { get; private set; } = targetValues;

    public IReadOnlyDictionary<string, Value> FunctionArguments { get; private set; } =
        functionArguments ?? new Dictionary<string, Value>();

    /// <summary>Compares the value with the targets, each read as the value's own kind. A single target ignores the quantifier.</summary>
    public bool Check(Value value)
    {
        if (TargetValues is [var onlyTarget])
        {
            return Compare(value, onlyTarget);
        }

        // With targets 3 and 5, the value 3 and NotEqual, Any holds because 3 differs from 5,
        // while All and None fail. An empty list gives false for Any and true for All and None.
        return QuantifierType switch
        {
            Quantifier.Any => TargetValues.Any(target => Compare(value, target)),
            Quantifier.All => TargetValues.All(target => Compare(value, target)),
            Quantifier.None => !TargetValues.Any(target => Compare(value, target)),
            _ => throw new ArgumentOutOfRangeException(nameof(QuantifierType)),
        };
    }

    public bool Decode(IDecoder coder)
    {
        if (!coder.TryGet("name", out string? decodedName) || decodedName is null)
        {
            return false;
        }

        Name = decodedName;
        // The name is already replaced here, so an object whose Decode answers false is only
        // partly filled.
        if (!DecodeTargets(coder))
        {
            return false;
        }

        // An operator text that is not in the table becomes Equal, whereas an unknown quantifier
        // fails the decoding.
        OperatorType = OperatorTypeForString.GetValueOrDefault(coder.Read("operator", ""), Operator.Equal);
        FunctionArguments = coder.Read("functionArgs", new Dictionary<string, Value>());
        return true;
    }

    public void Encode(IEncoder coder)
    {
        coder.Add("name", Name);
        coder.Add("operator", OperatorTypeForString.First(entry => entry.Value == OperatorType).Key);
        // One target is written without the quantifier, since Check ignores it; an empty list
        // takes the other branch.
        if (TargetValues is [var onlyTarget])
        {
            coder.Add("value", onlyTarget);
        }
        else
        {
            coder.Add("values", TargetValues.ToList());
            coder.Add("quantifier", QuantifierForString.First(entry => entry.Value == QuantifierType).Key);
        }

        if (FunctionArguments.Count > 0)
        {
            coder.Add("functionArgs", FunctionArguments.ToDictionary());
        }
    }

    private bool DecodeTargets(IDecoder coder)
    {
        // A null value counts as absent, and the list under "values" is tried next.
        if (coder.TryGet("value", out Value? target) && target is { IsNull: false })
        {
            TargetValues = [target];
            return true;
        }

        if (!coder.TryGet("values", out List<Value>? targets) || targets is null)
        {
            return false;
        }

        TargetValues = targets;
        if (!QuantifierForString.TryGetValue(coder.Read("quantifier", ""), out var quantifier))
        {
            return false;
        }

        QuantifierType = quantifier;
        return true;
    }

    /// <summary>
    /// The value's kind decides how the target is read: the int 3 equals a target of 3.7, which is
    /// read as 3, while the double 3 does not. Null fails even NotEqual, and a dictionary or a list
    /// throws. Booleans and strings are reduced to a sign against 0, so false is less than true
    /// and, in ordinal order, "10" is less than "9".
    /// </summary>
    private bool Compare(Value value, Value target) => value.GetValueType() switch
    {
        Value.ValueType.Null => false,
        Value.ValueType.Bool => Compare(value.BoolValue.CompareTo(target.BoolValue), 0),
        Value.ValueType.Int => Compare(value.IntValue, target.IntValue),
        Value.ValueType.Float => Compare(value.FloatValue, target.FloatValue),
        Value.ValueType.Double => Compare(value.DoubleValue, target.DoubleValue),
        Value.ValueType.String => Compare(string.CompareOrdinal(value.StringValue, target.StringValue), 0),
        var kind => throw new ArgumentOutOfRangeException(nameof(value), kind, $"The value of \"{Name}\" cannot be compared."),
    };

    private bool Compare(double value, double target) => OperatorType switch
    {
        Operator.Equal => value == target,
        Operator.NotEqual => value != target,
        Operator.GreaterThan => value > target,
        Operator.GreaterOrEqualThan => value >= target,
        Operator.LessThan => value < target,
        Operator.LessOrEqualThan => value <= target,
        _ => throw new ArgumentOutOfRangeException(nameof(OperatorType)),
    };
}
