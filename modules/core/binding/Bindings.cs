using System.ComponentModel;
using System.Linq.Expressions;
using Component = Vestrel.Engine.Component;

namespace Vestrel.Core;

/// <summary>The word with which a template ties a component to a model.</summary>
/// <example><code>Kit.Label().Bound(loading, data => data.ProgressText, (label, text) => label.Text = text)</code></example>
public static class Bindings
{
    /// <summary>Shows the property's value when the component wakes, and again at each change until it is destroyed.</summary>
    public static TTarget Bound<TTarget, TSource, TValue>(
        this TTarget target,
        TSource source,
        Expression<Func<TSource, TValue>> property,
        Action<TTarget, TValue> show)
        where TTarget : ISceneMember
        where TSource : INotifyPropertyChanged =>
        target.Having(new Binder(handler => handler.Bind(source, property, value => show(target, value))));

    private sealed class Binder(Action<DataBindingHandler> bind) : Component
    {
        private readonly DataBindingHandler _handler = new();

        protected override void OnWake() => bind(_handler);

        protected override void OnDestroy() => _handler.RemoveAllBindings();
    }
}
