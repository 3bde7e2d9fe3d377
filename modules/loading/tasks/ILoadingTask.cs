namespace Vestrel.Loading;

/// <summary>A running task's report: its own weight, how far it is from 0 to 1, and what it is doing.</summary>
public delegate void ProgressChanged(float taskWeight, float progress, string message);

/// <summary>One step of start-up.</summary>
public interface ILoadingTask
{
    string Name { get; }

    /// <summary>The task's share of the whole bar; it may be 0.</summary>
    float Weight { get; }

    /// <summary>Polled once a frame. A task that never sets it holds loading for good.</summary>
    bool IsDone { get; }

    void StartTask(ProgressChanged onProgressChanged);
}

public interface ILoadingTaskProvider
{
    IEnumerable<ILoadingTask> Tasks { get; }
}
