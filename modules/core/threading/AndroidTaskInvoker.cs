/*
 * Forwards starts and stops to a Java object through the native bridge, and raises OnInvoke when
 * that object calls back.
 */
using Vestrel.Services;

namespace Vestrel.Core;

/// <summary>Runs background tasks through our Android library.</summary>
public sealed class AndroidTaskInvoker : ITaskInvokerPlugin
{
    /// <summary>
    /// Both names must match the classes in the Java library, because the bridge receives them as
    /// plain text.
    /// </summary>
    public const string CallbackFullClassName = "com.rivozizedazedud.core.taskinvoker.TaskCallback";
    public const string InvokerFullClassName = "com.rivozizedazedud.core.taskinvoker.TaskInvoker";

    private readonly INativeObject _javaObject;

    /// <summary>
    /// Passes this object as the callback's implementation, which is how the library's calls reach
    /// InvokeHandler.
    /// </summary>
    public AndroidTaskInvoker(INativeBridge bridge) =>
        _javaObject = bridge.Create(InvokerFullClassName, bridge.Implement(CallbackFullClassName, this));

    public event BackgroundTaskEvent? OnInvoke;

    /// <summary>The library never reports an expiry.</summary>
    public event BackgroundTaskEvent? OnExpire
    {
        add { }
        remove { }
    }

    /// <summary>
    /// A delay of 0 or less is raised to 1. The cast needs the library to return an int.
    /// </summary>
    public int StartTask(int delay) => (int)_javaObject.Call("StartTask", Math.Max(delay, 1))!;

    public void StopTask(int taskId) => _javaObject.Call("StopTask", taskId);

    public void StopAllTasks() => _javaObject.Call("StopAllTasks");

    /// <summary>Called by the library.</summary>
    public void InvokeHandler(int taskId)
    {
        if (OnInvoke is null)
        {
            Log.Info("Task was invoked from TaskInvoker but there is no callback registered to OnInvoke event");
        }

        OnInvoke?.Invoke(taskId);
    }
}
