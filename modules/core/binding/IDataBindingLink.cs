using System.ComponentModel;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>One property of a model tied to one method of a target. A link to a property ends in that property's setter.</summary>
public interface IDataBindingLink
{
    INotifyPropertyChanged SourceObject { get; }

    PropertyInfo SourceProperty { get; }

    /// <summary>Null for a static method.</summary>
    object? TargetObject { get; }

    MethodInfo TargetMethod { get; }
}
