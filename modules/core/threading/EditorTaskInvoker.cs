/*
 * Runs one repeating routine per task and raises OnInvoke with the task's id on each tick. The
 * dictionary links ids to routines so that a single task can be stopped.
 */
namespace Vestrel.Core;

/// <summary>Ticks background tasks with routines, wherever frames go on in the background. The delay is in milliseconds.</summary>
public sealed class EditorTaskInvoker : VyrnBehaviour, ITaskInvokerPlugin
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<EditorTaskInvoker>(ColorPalette.Ivory);

    private readonly Dictionary<int, Routine> _runningTasks = [];

    public event BackgroundTaskEvent? OnInvoke;

    /// <summary>These tasks never expire.</summary>
    public event BackgroundTaskEvent? OnExpire
    {
        add { }
        remove { }
    }

    public int StartTask(int delay)
    {
        // With ids 0 and 2 running, the next is 3; once 2 has stopped, it is 1, so ids can return.
        var taskId = _runningTasks.Count == 0 ? 0 : _runningTasks.Keys.Max() + 1;
        // The cast to float keeps the fraction: 250 gives 0.25, where whole-number division would
        // give 0.
        var seconds = Math.Max(delay, 1) / (float)TimeSpan.MillisecondsPerSecond;
        _runningTasks[taskId] = StartRoutine(TriggerRepeatableUntil(() => OnInvoke?.Invoke(taskId), seconds, stopCondition: null, seconds));
        return taskId;
    }

    public void StopTask(int taskId)
    {
        if (_runningTasks.Remove(taskId, out var routine))
        {
            routine.Stop();
        }
        else
        {
            Logger.LogWarning("No task to stop with id {0}", taskId);
        }
    }

    public void StopAllTasks()
    {
        StopAllRoutines();
        _runningTasks.Clear();
    }
}
