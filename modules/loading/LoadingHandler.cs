/*
 * StartLoading is an enumerator that a routine must step: it starts a task, waits until IsDone is
 * true, adds the weight to the finished sum and goes on to the next. Reports arrive through
 * OnTaskProgressChanged, which puts the running task's part on top of that sum. A task that throws
 * while starting raises LoadingStoppedEvent and ends the enumeration, so GameLoadedEvent is then
 * not raised.
 */
namespace Vestrel.Loading;

/// <summary>Runs the start-up tasks one after another and turns their reports into one weighted progress.</summary>
public sealed class LoadingHandler
{
    private readonly List<ILoadingTask> _loadingTasks;
    private readonly LoadingData _loadingData;
    private readonly bool _shouldUpdateLoadingProgress;
    private readonly float _totalProgressWeight;
    /// <summary>
    /// Counts finished tasks only; a task's weight is added after its wait, or its own reports
    /// would count it twice.
    /// </summary>
    private float _currentProgressWeight;
    private double _startTime;

    public LoadingHandler(IEnumerable<ILoadingTask> loadingTasks, LoadingData loadingData, bool shouldUpdateLoadingProgress)
    {
        _loadingTasks = [.. loadingTasks];
        _loadingData = loadingData;
        _shouldUpdateLoadingProgress = shouldUpdateLoadingProgress;
        _totalProgressWeight = _loadingTasks.Sum(task => task.Weight);
    }

    private double Elapsed => FrameTime.RealNow - _startTime;

    public IEnumerator StartLoading()
    {
        _currentProgressWeight = 0;
        _startTime = FrameTime.RealNow;
        foreach (var task in _loadingTasks)
        {
            UpdateLoadingData(ShareOf(_currentProgressWeight), task.Name);
            Start(task);
            yield return Wait.Until(() => task.IsDone);
            _currentProgressWeight += task.Weight;
        }

        UpdateLoadingData(1, "");
        EventQueue.CallEvent(new GameLoadedEvent(this, Elapsed));
    }

    private void Start(ILoadingTask task)
    {
        try
        {
            task.StartTask(OnTaskProgressChanged);
        }
        catch (Exception error)
        {
            EventQueue.CallEvent(new LoadingStoppedEvent(task, error.Message));
            throw;
        }
    }

    /// <summary>
    /// With weights 1 and 3, the second task at 0.5 gives (3 * 0.5 + 1) / 4 = 0.625.
    /// </summary>
    private void OnTaskProgressChanged(float taskWeight, float progress, string message) =>
        UpdateLoadingData(ShareOf((taskWeight * progress) + _currentProgressWeight), message);

    /// <summary>
    /// If the weights add up to 0, the share stays 0 until the closing update sets 1.
    /// </summary>
    private float ShareOf(float weight) => _totalProgressWeight > 0 ? weight / _totalProgressWeight : 0;

    private void UpdateLoadingData(float progress, string message)
    {
        if (_shouldUpdateLoadingProgress)
        {
            _loadingData.TimePassed = Elapsed;
            _loadingData.Progress = progress;
            _loadingData.ProgressText = message;
        }
    }
}
