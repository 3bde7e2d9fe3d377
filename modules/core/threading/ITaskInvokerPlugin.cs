namespace Vestrel.Core;

public delegate void BackgroundTaskEvent(int taskId);

/// <summary>One platform's way to keep calling the game back while it is in the background.</summary>
public interface ITaskInvokerPlugin
{
    event BackgroundTaskEvent? OnInvoke;

    event BackgroundTaskEvent? OnExpire;

    /// <summary>Answers the new task's id.</summary>
    int StartTask(int delay);

    void StopTask(int taskId);

    void StopAllTasks();
}
