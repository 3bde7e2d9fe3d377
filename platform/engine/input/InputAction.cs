namespace Vestrel.Engine;

public enum ActionPhase
{
    Started,
    Performed,
    Cancelled,
}

/// <summary>What drives an action, and the value it carries.</summary>
public enum ActionSource
{
    /// <summary>The place where the pointer went down; cancelled when it goes up.</summary>
    Contact,

    /// <summary>1 when the pointer goes down; cancelled when it goes up.</summary>
    PointerPress,

    /// <summary>Each new position of the pointer.</summary>
    PointerPosition,

    /// <summary>Each movement while the pointer is down; cancelled when it goes up.</summary>
    DragDelta,
    SubmitKey,
    CancelKey,
}

/// <summary>One step of an action. A cancelled step has no value.</summary>
public readonly record struct ActionContext(InputAction Action, ActionPhase Phase, double Time, object? Value)
{
    public Vector2 ReadVector() => Value is Vector2 vector ? vector : Vector2.Zero;
}

/// <summary>A name for something the player does. It is started once, performed with each value, and cancelled at its end.</summary>
public sealed class InputAction(string name, ActionSource source)
{
    private bool _inProgress;

    public event Action<ActionContext>? Triggered;

    public string Name { get; } = name;

    public ActionSource Source { get; } = source;

    internal void Perform(object value)
    {
        if (!_inProgress)
        {
            _inProgress = true;
            Raise(ActionPhase.Started, value);
        }

        // A listener of the start may have switched the map off.
        if (_inProgress)
        {
            Raise(ActionPhase.Performed, value);
        }
    }

    internal void Cancel()
    {
        if (_inProgress)
        {
            _inProgress = false;
            Raise(ActionPhase.Cancelled, null);
        }
    }

    private void Raise(ActionPhase phase, object? value) => Triggered?.Invoke(new ActionContext(this, phase, FrameTime.RealNow, value));
}
