namespace Vestrel.Services;

/// <summary>Reaches the classes of a phone's own runtime by name.</summary>
public interface INativeBridge
{
    /// <summary>The screen of the phone's runtime that the game lives in.</summary>
    INativeObject CurrentActivity { get; }

    INativeObject Create(string className, params object[] arguments);

    object? CallStatic(string className, string methodName, params object[] arguments);

    /// <summary>A native object of that interface whose calls go to the public methods of <paramref name="receiver"/>.</summary>
    INativeObject Implement(string interfaceName, object receiver);
}

public interface INativeObject
{
    object? Call(string methodName, params object[] arguments);
}

public static class NativeBridge
{
    static NativeBridge() => StaticState.OnReset(() => Current = null);

    /// <summary>Set by a phone's host. A desktop has none.</summary>
    public static INativeBridge? Current { get; set; }
}
