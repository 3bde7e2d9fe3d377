namespace Vestrel.Core;

/// <summary>The native side can call static methods only, so there is one instance for them to forward to.</summary>
public sealed class IOSTaskInvoker : PassiveTaskInvoker
{
    private static IOSTaskInvoker? _instance;

    static IOSTaskInvoker() => StaticState.OnReset(() => _instance = null);

    public IOSTaskInvoker() =>
        _instance = _instance is null
            ? this
            : throw new InvalidOperationException("Creating a second instance of IOSTaskInvoker. This is not supported.");

    public static void InvokeHandler(int taskId) => _instance?.RaiseInvoke(taskId);

    public static void ExpireHandler(int taskId) => _instance?.RaiseExpire(taskId);
}
