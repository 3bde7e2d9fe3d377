namespace Vestrel.Loading;

/// <summary>Runs its members side by side. Each reports as if it were alone, so the bar may move back between their reports.</summary>
public sealed class ConcurrentLoadingTasksAggregate(params IEnumerable<ILoadingTask> tasks) : ILoadingTask
{
    private readonly List<ILoadingTask> _tasks = [.. tasks];

    public string Name => string.Join(" / ", _tasks.Select(task => task.Name));

    public float Weight => _tasks.Sum(task => task.Weight);

    public bool IsDone => _tasks.TrueForAll(task => task.IsDone);

    public void StartTask(ProgressChanged onProgressChanged) => _tasks.ForEach(task => task.StartTask(onProgressChanged));
}
