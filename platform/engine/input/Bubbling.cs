namespace Vestrel.Engine;

/// <summary>Finds and calls the handlers that input is meant for.</summary>
public static class Bubbling
{
    /// <summary>The object itself or its nearest ancestor with an enabled handler of the kind.</summary>
    public static SceneObject? Receiver<T>(SceneObject? hit)
        where T : class => Path(hit).FirstOrDefault(candidate => Handlers<T>(candidate).Any());

    internal static IEnumerable<SceneObject> Path(SceneObject? hit) => hit?.SelfAndAncestors() ?? [];

    internal static IEnumerable<T> Handlers<T>(SceneObject? target)
        where T : class =>
            target is { IsActiveInHierarchy: true } ? target.Components.Where(component => component.Enabled).OfType<T>() : [];

    /// <summary>Calls every handler on the object; one that fails is logged and does not stop the others.</summary>
    internal static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        foreach (var handler in Handlers<T>(target).ToArray())
        {
            Log.Guard(call, handler);
        }
    }
}
