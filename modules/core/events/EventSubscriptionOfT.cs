/*
 * Wraps a typed handler so that the bus can call it with a plain EventData. TypeHash identifies
 * the type the subscription is about: T at first, or the constraint once SetConstraint has
 * replaced it. ValidateConstraint then tests that identifier against an event's types, and Call
 * tests for T itself.
 */
using System.Runtime.CompilerServices;

namespace Vestrel.Core;

/// <summary>A subscription to an event class or interface. Two are equal when they have the same handler and required sender.</summary>
public sealed class EventSubscription<T>(Action<T> action, bool isOneOff, int priority, object? requiredSender = null) : IEventSubscription
    where T : class
{
    public EventSubscription(Action<T> action, object? requiredSender = null)
        : this(action, isOneOff: false, priority: 0, requiredSender)
    {
    }

    /// <summary>
    /// A bare number as second argument selects this overload and becomes the priority, not the
    /// required sender.
    /// </summary>
    public EventSubscription(Action<T> action, int priority, object? requiredSender = null)
        : this(action, isOneOff: false, priority, requiredSender)
    {
    }

    public EventSubscription(Action<T> action, bool isOneOff, object? requiredSender = null)
        : this(action, isOneOff, priority: 0, requiredSender)
    {
    }

    public Action<T> Action { get; } = action;

    public object? RequiredSender { get; } = requiredSender;

    public bool IsOneOff { get; } = isOneOff;

    public int Priority { get; } = priority;

    public int TypeHash { get; private set; } = TypeIdentifiers.Of(typeof(T));

    public Type? Constraint { get; private set; }

    /// <summary>
    /// Narrows the subscription to events that are also a <typeparamref name="TConstraint"/>. Call it before subscribing.
    /// </summary>
    public IEventSubscription SetConstraint<TConstraint>()
    {
        Constraint = typeof(TConstraint);
        TypeHash = TypeIdentifiers.Of(Constraint);
        return this;
    }

    public void Call(EventData eventData)
    {
        // Once a constraint is set, TypeHash no longer stands for T, so an event can match it
        // without being a T; such an event is skipped silently.
        if (eventData is T typed)
        {
            Action(typed);
        }
    }

    public bool ValidateConstraint(IReadOnlySet<int> typeHash) => Constraint is null || typeHash.Contains(TypeHash);

    /// <summary>
    /// Priority, one-off and constraint are left out, so a subscription that differs only in these
    /// counts as a duplicate on the bus.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is EventSubscription<T> other && ReferenceEquals(RequiredSender, other.RequiredSender) && Action.Equals(other.Action);

    /// <summary>
    /// Hashes the sender by identity to agree with ReferenceEquals above, even if its class
    /// overrides GetHashCode; a null sender contributes 0.
    /// </summary>
    public override int GetHashCode() => (Action.GetHashCode() * 13) + (RuntimeHelpers.GetHashCode(RequiredSender) * 7);
}
