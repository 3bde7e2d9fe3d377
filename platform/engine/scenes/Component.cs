namespace Vestrel.Engine;

/// <summary>Behaviour attached to a scene object. An exception in a step is logged, and the frame goes on.</summary>
public abstract class Component : ISceneMember
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _isDestroying;

    public int InstanceId { get; } = Lifetime.NextInstanceId();

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet.");

    public bool IsAttached => _sceneObject is not null;

    /// <summary>The component's own switch. Switching it off leaves its routines running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            // A drawable switched on or off shows in the draw list by itself; what other components do while on may not.
            if (this is Drawable ? Redraw.SetListed(ref _enabled, value) : Redraw.Set(ref _enabled, value))
            {
                Settle();
            }
        }
    }

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsGone { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Whether the frame's update lists hold this component; they let go of it lazily.</summary>
    internal bool IsListed { get; set; }

    private bool ShouldRun => _enabled && !_isDestroying && _sceneObject is { IsActiveInHierarchy: true };

    /// <summary>Runs the steps up to their first wait now, and the rest over the frames, until the scene object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void RemoveComponent() => Lifecycle.Doom(() =>
    {
        _isDestroying = true;
        Settle();
        RunDestroy();
        _sceneObject?.Remove(this);
    });

    public override string ToString() => $"{_sceneObject?.Path} ({GetType().Name})";

    internal void AttachTo(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException($"{this} is already on a scene object.");
        }

        _sceneObject = sceneObject;
        OnAttach();
    }

    /// <summary>Runs whichever of wake, enable and disable the component's present state calls for.</summary>
    internal void Settle()
    {
        if (!IsAwake && !_isDestroying && _sceneObject is { IsActiveInHierarchy: true })
        {
            IsAwake = true;
            Lifecycle.Woke(this);
            Log.Guard(static component => component.OnWake(), this);
        }

        if (ShouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = ShouldRun;
        if (IsActiveAndEnabled)
        {
            Lifecycle.Enabled(this);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    /// <summary>
    /// When its tree is activated, before any component of it wakes: the moment to set rectangles that the others measure.
    /// </summary>
    internal virtual void BeforeWaking()
    {
    }

    internal void RunStart()
    {
        HasStarted = true;
        Log.Guard(static component => component.OnStart(), this);
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunRectChanged() => OnRectChanged();

    internal void RunPause(bool paused) => OnPause(paused);

    internal void RunFocus(bool focused) => OnFocus(focused);

    internal void RunQuit() => OnQuit();

    internal void RunChildrenChanged()
    {
        if (IsActiveAndEnabled)
        {
            Log.Guard(static component => component.OnChildrenChanged(), this);
        }
    }

    internal void RunDestroy()
    {
        if (IsGone)
        {
            return;
        }

        _isDestroying = true;
        if (IsAwake)
        {
            Log.Guard(static component => component.OnDestroy(), this);
        }

        IsGone = true;
        Lifecycle.Destroyed(this);
    }

    /// <summary>At once when put on a scene object, while the template may still be half built.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Once, when the scene object is first active. What a component was constructed with has woken before it.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update and after whoever instantiated the object has had its turn.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After the frame's updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>After the disable step, and only for a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Late in a frame in which the scene object's rectangle changed its size or pivot.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>At once when a child comes, goes, changes place or is switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }
}
