/*
 * Carries the current value of a model's property to one method of a target, through TypedPush
 * when it is set and otherwise by reflection with a conversion. DataBindingHandler calls it at
 * each change. It also compares links, to refuse duplicates and to find the one to remove.
 */
using System.ComponentModel;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>Links are equal when they join the same two objects by members of the same names.</summary>
internal sealed record DataBindingLink(
    INotifyPropertyChanged SourceObject,
    PropertyInfo SourceProperty,
    object? TargetObject,
    MethodInfo TargetMethod) : IDataBindingLink
{
    private const int HashCodeInitialValue = 17;
    private const int HashCodeMultiplier = 31;

    /// <summary>Set when the compiler has checked the link, so that its value needs no conversion.</summary>
    public Action? TypedPush { get; init; }

    public void UpdateTargetPropertyValue()
    {
        if (TypedPush is not null)
        {
            TypedPush();
            return;
        }

        // A method without parameters is simply called. DoNotWrapExceptions lets the target's own
        // exception reach the caller instead of a TargetInvocationException.
        object?[] arguments = TargetMethod.GetParameters() is [var parameter, ..] ? [SourceValueAs(parameter.ParameterType)] : [];
        TargetMethod.Invoke(TargetObject, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    /// <summary>
    /// TypedPush is left out, so a link counts as the same whichever way it delivers.
    /// </summary>
    public bool Equals(DataBindingLink? other) =>
        other is not null
        && SourceObject.Equals(other.SourceObject)
        && SourceProperty.Name == other.SourceProperty.Name
        && Equals(TargetObject, other.TargetObject)
        && TargetMethod.Name == other.TargetMethod.Name;

    public override int GetHashCode() =>
        new[] { SourceObject, SourceProperty.Name, TargetObject, TargetMethod.Name }
            .Aggregate(HashCodeInitialValue, (hash, part) => unchecked((hash * HashCodeMultiplier) + (part?.GetHashCode() ?? 0)));

    public override string ToString() =>
        $"source: {SourceObject.GetType().FullName}${SourceProperty.Name}, target: {TargetObject?.GetType().FullName}${TargetMethod.Name}";

    /// <summary>
    /// The first fitting arm wins: an exact type passes unchanged, while the int 5 becomes "5" for
    /// a text parameter. Null of another type falls through to null, which reflection passes to an
    /// int parameter as 0.
    /// </summary>
    private object? SourceValueAs(Type wanted) => SourceProperty.GetValue(SourceObject) switch
    {
        var value when wanted == SourceProperty.PropertyType => value,
        IConvertible value => Convert.ChangeType(value, wanted, CultureInfo.CurrentCulture),
        IList list => ConversionUtility.ConvertList(list, wanted),
        _ => null,
    };
}
