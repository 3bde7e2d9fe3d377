/*
 * Keeps one owner's links and pushes a model's value when its PropertyChanged event names the
 * linked property. The ways of adding end in AddBinding and the removals in RemoveBinding, which
 * keep the list of links and the count per model in step. A model is subscribed to at its first
 * link and released at its last, so it holds a reference to this handler until the owner removes
 * its bindings.
 */
using System.ComponentModel;
using System.Linq.Expressions;
using System.Reflection;

namespace Vestrel.Core;

/// <summary>One owner's bindings: each pushes a model's property into a target whenever the model announces a change of it.</summary>
/// <example><code>_bindings.Bind(currency, state => state.Amount, SetCurrencyLabel);</code></example>
public sealed class DataBindingHandler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<DataBindingController>(new Color(1f, 0f, 0.57f, 1f));

    private readonly List<DataBindingLink> _dataBindingLinks = [];
    /// <summary>
    /// The number of links for each subscribed model. Comparing by reference gives two equal models
    /// a subscription each, and still finds a model whose hash code changes with its contents.
    /// </summary>
    private readonly Dictionary<INotifyPropertyChanged, int> _sourceBindingCounts = new(ReferenceEqualityComparer.Instance);

    /// <summary>A method binding that the compiler checks. Its target is the object that <paramref name="show"/> belongs to.</summary>
    public void Bind<TSource, TValue>(
        TSource source,
        Expression<Func<TSource, TValue>> property,
        Action<TValue> show,
        bool updateImmediately = true)
        where TSource : INotifyPropertyChanged
    {
        var sourceProperty = PropertyOf(property);
        // The delegate's target and method only identify the link; the value travels through
        // TypedPush. For a lambda that captures local variables the target is the closure object,
        // so RemoveBindingsForTarget does not find the link by the component that the lambda
        // changes.
        var link = new DataBindingLink(source, sourceProperty, show.Target, show.Method)
        {
            TypedPush = () => show((TValue)sourceProperty.GetValue(source)!),
        };
        AddBinding(link, updateImmediately);
    }

    /// <summary>The same for a method that reads what it needs by itself.</summary>
    public void Bind<TSource, TValue>(
        TSource source,
        Expression<Func<TSource, TValue>> property,
        Action refresh,
        bool updateImmediately = true)
        where TSource : INotifyPropertyChanged
    {
        var link = new DataBindingLink(source, PropertyOf(property), refresh.Target, refresh.Method) { TypedPush = refresh };
        AddBinding(link, updateImmediately);
    }

    public void AddPropertyBinding(
        INotifyPropertyChanged? source,
        string sourcePropertyName,
        object? target,
        string targetPropertyName,
        bool updateImmediately) =>
        AddBinding(TryCreatePropertyLink(source, sourcePropertyName, target, targetPropertyName), updateImmediately);

    public void AddMethodBinding(
        INotifyPropertyChanged? source,
        string sourcePropertyName,
        object? target,
        string targetMethodName,
        bool updateImmediately) =>
        AddBinding(TryCreateMethodLink(source, sourcePropertyName, target, targetMethodName), updateImmediately);

    /// <summary>
    /// Builds a fresh link only for comparison: links are equal by their ends, so the stored one is
    /// found.
    /// </summary>
    public void RemovePropertyBinding(
        INotifyPropertyChanged? source, string sourcePropertyName, object? target, string targetPropertyName) =>
        RemoveBinding(TryCreatePropertyLink(source, sourcePropertyName, target, targetPropertyName));

    public void RemoveMethodBinding(INotifyPropertyChanged? source, string sourcePropertyName, object? target, string targetMethodName) =>
        RemoveBinding(TryCreateMethodLink(source, sourcePropertyName, target, targetMethodName));

    /// <summary>
    /// FindAll returns a separate list, which lets RemoveBinding change the stored one during the
    /// walk.
    /// </summary>
    public void RemoveBindingsForTarget(object target) =>
        _dataBindingLinks.FindAll(link => ReferenceEquals(link.TargetObject, target)).ForEach(RemoveBinding);

    public void RemoveBindingsForSource(object source) =>
        _dataBindingLinks.FindAll(link => ReferenceEquals(link.SourceObject, source)).ForEach(RemoveBinding);

    public void RemoveAllBindings() => _dataBindingLinks.ToList().ForEach(RemoveBinding);

    /// <summary>
    /// Accepts data =&gt; data.Amount but throws for data =&gt; data.Owner.Amount, since only the
    /// model's own announcements are heard. A field or a converted value is refused too.
    /// </summary>
    private static PropertyInfo PropertyOf(LambdaExpression property) =>
        property.Body is MemberExpression { Member: PropertyInfo named, Expression: ParameterExpression }
            ? named
            : throw new ArgumentException($"{property} must name a property of the model itself.", nameof(property));

    /// <summary>
    /// GetSetMethod finds public setters only, so a property without one is logged as a failure and
    /// gives no link.
    /// </summary>
    private static DataBindingLink? TryCreatePropertyLink(
        INotifyPropertyChanged? source,
        string sourceName,
        object? target,
        string targetName) =>
        TryCreateLink(
            source, sourceName, target, targetName, target?.GetType().GetProperty(targetName)?.GetSetMethod(),
            failure: "Failed to create data binding link for invalid properties, ");

    private static DataBindingLink? TryCreateMethodLink(
        INotifyPropertyChanged? source,
        string sourceName,
        object? target,
        string targetName) =>
        TryCreateLink(
            source, sourceName, target, targetName, target?.GetType().GetMethod(targetName),
            failure: "Failed to create data binding link for invalid property and/or method, ");

    /// <summary>
    /// Failures are logged and answered with null, which AddBinding and RemoveBinding ignore, so
    /// one bad name does not stop the caller's other bindings.
    /// </summary>
    private static DataBindingLink? TryCreateLink(
        INotifyPropertyChanged? source,
        string sourceName,
        object? target,
        string targetName,
        MethodInfo? targetMethod,
        string failure)
    {
        if (source is null || target is null)
        {
            Logger.LogError("Failed to create data binding link for null objects");
            return null;
        }

        if (targetMethod is not null && TypePropertyInfoCache.GetPropertyInfo(source.GetType(), sourceName) is { } sourceProperty)
        {
            return new DataBindingLink(source, sourceProperty, target, targetMethod);
        }

        Logger.LogError(failure + $"source: {source.GetType().FullName}${sourceName}, target: {target.GetType().FullName}${targetName}");
        return null;
    }

    private void AddBinding(DataBindingLink? link, bool updateImmediately)
    {
        if (link is null)
        {
            return;
        }

        // Without this an equal link would push each change twice, and RemoveBinding, which takes
        // out one match, would leave the other behind.
        if (_dataBindingLinks.Contains(link))
        {
            Logger.LogWarning("Attempted to add an already existing data binding, " + link);
            return;
        }

        _dataBindingLinks.Add(link);
        AddSourceBinding(link.SourceObject);
        // The first push comes after the subscription, so a change that it causes in the model is
        // already heard.
        if (updateImmediately)
        {
            link.UpdateTargetPropertyValue();
        }
    }

    private void RemoveBinding(DataBindingLink? link)
    {
        if (link is null)
        {
            return;
        }

        if (_dataBindingLinks.Remove(link))
        {
            RemoveSourceBinding(link.SourceObject);
        }
        else
        {
            Logger.LogWarning("Attempted to remove non-existent data binding, " + link);
        }
    }

    private void AddSourceBinding(INotifyPropertyChanged source)
    {
        // Starts at 0 so that the increment below makes the first link 1. A second link makes 2
        // and adds no subscription.
        if (_sourceBindingCounts.TryAdd(source, 0))
        {
            source.PropertyChanged += OnDataUpdated;
        }

        _sourceBindingCounts[source]++;
    }

    private void RemoveSourceBinding(INotifyPropertyChanged source)
    {
        // Called only after a link has left the list, so the model has an entry. With two links
        // the first removal leaves 1; the second reaches 0 and unsubscribes.
        if (--_sourceBindingCounts[source] == 0)
        {
            _sourceBindingCounts.Remove(source);
            source.PropertyChanged -= OnDataUpdated;
        }
    }

    /// <summary>
    /// The matches are copied out first, because a push runs target code that may add or remove
    /// bindings.
    /// </summary>
    private void OnDataUpdated(object? sender, PropertyChangedEventArgs change) =>
        _dataBindingLinks
            .FindAll(link => ReferenceEquals(link.SourceObject, sender) && link.SourceProperty.Name == change.PropertyName)
            .ForEach(link => link.UpdateTargetPropertyValue());
}
