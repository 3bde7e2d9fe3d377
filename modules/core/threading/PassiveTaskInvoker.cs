namespace Vestrel.Core;

/// <summary>An invoker that starts nothing itself: its handlers run only if the system calls in.</summary>
public abstract class PassiveTaskInvoker : ITaskInvokerPlugin
{
    public event BackgroundTaskEvent? OnInvoke;

    public event BackgroundTaskEvent? OnExpire;

    public int StartTask(int delay) => 0;

    public void StopTask(int taskId)
    {
    }

    public void StopAllTasks()
    {
    }

    protected void RaiseInvoke(int taskId) => OnInvoke?.Invoke(taskId);

    protected void RaiseExpire(int taskId) => OnExpire?.Invoke(taskId);
}

public sealed class LinuxTaskInvoker : PassiveTaskInvoker;

public sealed class OSXTaskInvoker : PassiveTaskInvoker;

public sealed class WindowsTaskInvoker : PassiveTaskInvoker;
