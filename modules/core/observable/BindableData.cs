using System.Collections.Specialized;
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Vestrel.Core;

/// <summary>A model that announces each change by the property's name, changes inside an observable value included.</summary>
public abstract class BindableData : INotifyPropertyChanged
{
    private readonly Dictionary<string, PropertyChangedEventHandler> _propertyChangedHandlers = [];
    private readonly Dictionary<string, NotifyCollectionChangedEventHandler> _collectionChangedHandlers = [];

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The body of a setter: <c>set => SetProperty(ref field, value);</c></summary>
    protected void SetProperty<T>(ref T field, T value, [CallerMemberName] string propertyName = "")
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        UnsubscribeFromPropertyChangedEvents(field, propertyName);
        field = value;
        OnPropertyChanged(propertyName);

        // A handler may have set the property again: follow what it holds now, and only once.
        UnsubscribeFromPropertyChangedEvents(field, propertyName);
        SubscribeToPropertyChangedEvents(field, propertyName);
    }

    protected void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    private void SubscribeToPropertyChangedEvents<T>(T value, string propertyName)
    {
        if (value is INotifyCollectionChanged collection)
        {
            collection.CollectionChanged += _collectionChangedHandlers[propertyName] = (_, _) => OnPropertyChanged(propertyName);
        }
        else if (value is INotifyPropertyChanged child)
        {
            child.PropertyChanged += _propertyChangedHandlers[propertyName] = (_, _) => OnPropertyChanged(propertyName);
        }
    }

    private void UnsubscribeFromPropertyChangedEvents<T>(T value, string propertyName)
    {
        if (value is INotifyCollectionChanged collection && _collectionChangedHandlers.Remove(propertyName, out var collectionHandler))
        {
            collection.CollectionChanged -= collectionHandler;
        }

        if (value is INotifyPropertyChanged child && _propertyChangedHandlers.Remove(propertyName, out var childHandler))
        {
            child.PropertyChanged -= childHandler;
        }
    }
}

/// <summary>Marks a model's property as one that views are meant to bind to.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class BindablePropertyAttribute : Attribute;
