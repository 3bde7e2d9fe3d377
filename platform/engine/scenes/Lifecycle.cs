/*
 * Holds the queues and lists through which components wake, start, update, hear of resizes and get
 * destroyed. Components report themselves here as they change state, and Runtime.Step then drains
 * what has gathered in a fixed order: starts, updates, late updates, destruction, resize reports.
 * Starts are drained again between those steps, because playback, routines and late updates can
 * enable new components. The collections are shared without a lock, and handlers may add to them
 * while a step is walking them, so the loops are built to bear that.
 */
using System.Reflection;

namespace Vestrel.Engine;

/// <summary>Keeps the lists of components that the frame's steps go through.</summary>
internal static class Lifecycle
{
    private const int MostResizeRounds = 8;

    /// <summary>
    /// Survives a reset, since the answer depends on the type alone.
    /// </summary>
    private static readonly Dictionary<Type, bool> HasFrameSteps = [];
    private static readonly HashSet<Component> Awake = [];
    private static readonly Queue<Component> Starting = [];
    private static readonly List<Component> Updating = [];
    private static readonly Queue<Action> Doomed = [];
    private static readonly Queue<SceneObject> Resized = [];
    private static readonly List<SceneObject> UnderDestruction = [];

    static Lifecycle() => StaticState.OnReset(() =>
    {
        Awake.Clear();
        Starting.Clear();
        Updating.Clear();
        Doomed.Clear();
        Resized.Clear();
        UnderDestruction.Clear();
    });

    /// <summary>
    /// Components wake in the order of their construction, so each finds ready what its constructor was given;
    /// they go to sleep in the opposite order.
    /// </summary>
    public static void Settle(List<Component> components, bool waking)
    {
        // Sorts the caller's own list in place. BeforeWaking then runs on every component before
        // the first one settles, so rectangles are set before any OnWake measures them.
        components.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
        if (waking)
        {
            components.ForEach(static component => component.BeforeWaking());
        }
        else
        {
            components.Reverse();
        }

        foreach (var component in components)
        {
            component.Settle();
        }
    }

    public static void Woke(Component component) => Awake.Add(component);

    public static void Destroyed(Component component) => Awake.Remove(component);

    public static void Enabled(Component component)
    {
        // A component switched off and on again before its start is queued twice; Start skips the
        // second entry because HasStarted is true by then.
        if (!component.HasStarted)
        {
            Starting.Enqueue(component);
        }

        if (!component.IsListed && StepsEveryFrame(component.GetType()))
        {
            component.IsListed = true;
            Updating.Add(component);
        }
    }

    public static void Doom(Action destroy) => Doomed.Enqueue(destroy);

    public static bool IsBeingDestroyed(SceneObject sceneObject) => UnderDestruction.Contains(sceneObject);

    public static DestructionScope Destroying(SceneObject sceneObject)
    {
        UnderDestruction.Add(sceneObject);
        return new DestructionScope(sceneObject);
    }

    public static void NoteResize(SceneObject sceneObject)
    {
        sceneObject.HasUnreportedResize = true;
        Resized.Enqueue(sceneObject);
    }

    public static void Start()
    {
        // Runs until the queue is empty, so what an OnStart enables starts in this same call. One
        // that is disabled by now is dropped, and queued again when next enabled.
        while (Starting.TryDequeue(out var component))
        {
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                component.RunStart();
            }
        }
    }

    public static void Update() => StepAll(static component => component.RunUpdate());

    public static void LateUpdate()
    {
        StepAll(static component => component.RunLateUpdate());
        // The predicate also writes IsListed, keeping the flag in step with the list; otherwise a
        // re-enabled component would not be added again. Removal waits until here so that
        // StepAll's indexes stay valid.
        Updating.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));
    }

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var destroy))
        {
            destroy();
        }
    }

    /// <summary>A handler may resize again; two that keep answering each other are put off to the next frame.</summary>
    public static void ReportChangedRects()
    {
        for (var round = 0; round < MostResizeRounds && Resized.Count > 0; round++)
        {
            // Takes only as many as were queued when the round began; resizes made by handlers
            // wait for the next round. After 8 rounds the rest stay queued.
            for (var left = Resized.Count; left > 0 && Resized.TryDequeue(out var sceneObject); left--)
            {
                // Cleared before the handlers run, so that a resize they cause is marked afresh.
                sceneObject.HasUnreportedResize = false;
                ReportChangedRect(sceneObject.Components);
            }
        }
    }

    /// <summary>Tells every woken component on an active object, oldest first.</summary>
    public static void Broadcast(Action<Component> step)
    {
        // Walks a copy, as a handler may wake or destroy components.
        foreach (var component in Awake.OrderBy(component => component.InstanceId).ToList())
        {
            if (component is { IsGone: false, SceneObject.IsActiveInHierarchy: true })
            {
                Log.Guard(step, component);
            }
        }
    }

    private static void ReportChangedRect(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
            {
                Log.Guard(static component => component.RunRectChanged(), components[i]);
            }
        }
    }

    private static void StepAll(Action<Component> step)
    {
        // The count is fixed first, so a component listed during this pass waits for the next one.
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            if (Updating[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
            {
                Log.Guard(step, component);
            }
        }
    }

    private static bool StepsEveryFrame(Type type)
    {
        if (!HasFrameSteps.TryGetValue(type, out var steps))
        {
            HasFrameSteps[type] = steps = Overrides("OnUpdate") || Overrides("OnLateUpdate");
        }

        return steps;

        // Reflection finds the most derived version, so a type that overrides only OnLateUpdate
        // gets Component for OnUpdate but itself for OnLateUpdate, and is listed.
        bool Overrides(string step) =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    internal readonly struct DestructionScope(SceneObject sceneObject) : IDisposable
    {
        public void Dispose() => UnderDestruction.Remove(sceneObject);
    }
}
