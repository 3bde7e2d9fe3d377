/*
 * Starts tasks on the platform's plugin and remembers their callbacks by task id. The plugin
 * raises its events with an id only, and the handlers attached in CreatePlugin use Find to pass
 * each one to the right task. The plugin and the task list are static and are cleared together on
 * a reset.
 */
namespace Vestrel.Core;

/// <summary>Keeps work going while the app is in the background: a task is called again and again until it is stopped.</summary>
public static class BackgroundTaskInvoker
{
    public const int NoTask = -1;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<EditorTaskInvoker>(ColorPalette.Ivory);
    private static readonly List<BackgroundTask> RunningTasks = [];
    private static ITaskInvokerPlugin? _taskInvokerPlugin;

    static BackgroundTaskInvoker() => StaticState.OnReset(() =>
    {
        RunningTasks.Clear();
        _taskInvokerPlugin = null;
    });

    /// <summary>Answers the task's id, or <see cref="NoTask"/> when the platform can run none.</summary>
    public static int StartTask(int delayInSeconds, BackgroundTaskEvent onInvoke, BackgroundTaskEvent? onExpire = null)
    {
        // Created on first use and then kept, so its events are wired once. If none could be
        // created, the next start tries again.
        _taskInvokerPlugin ??= CreatePlugin();
        if (_taskInvokerPlugin is null)
        {
            Logger.LogWarning("TaskInvokerPlugin is null. Task not started.");
            return NoTask;
        }

        var taskId = _taskInvokerPlugin.StartTask(delayInSeconds);
        RunningTasks.Add(new BackgroundTask(taskId, onInvoke, onExpire));
        return taskId;
    }

    public static void StopTask(int taskId)
    {
        // An unknown or already stopped id does nothing and does not reach the plugin.
        if (Find(taskId) is { } task)
        {
            _taskInvokerPlugin?.StopTask(taskId);
            RunningTasks.Remove(task);
        }
    }

    public static void StopAllTasks()
    {
        _taskInvokerPlugin?.StopAllTasks();
        RunningTasks.Clear();
    }

    private static ITaskInvokerPlugin? CreatePlugin()
    {
        var plugin = InvokerPluginFactory.CreateTaskInvoker();
        // A call that arrives after its task was removed finds no entry and is dropped.
        plugin?.OnInvoke += taskId => Find(taskId)?.Invoke(taskId);
        plugin?.OnExpire += taskId => Find(taskId)?.Expire?.Invoke(taskId);
        return plugin;
    }

    private static BackgroundTask? Find(int taskId) => RunningTasks.Find(task => task.TaskId == taskId);

    private sealed record BackgroundTask(int TaskId, BackgroundTaskEvent Invoke, BackgroundTaskEvent? Expire);
}
