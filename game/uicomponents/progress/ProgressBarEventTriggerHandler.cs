namespace Vestrel.Folivar.UIComponents;

/// <summary>Raises each of its events once, when a moving bar reaches that event's progress.</summary>
public sealed class ProgressBarEventTriggerHandler : IProgressBarHandler
{
    private readonly Dictionary<EventData, float> _eventDictionary = [];

    public void AddData(EventData eventToBeCalled, float triggerProgress) => _eventDictionary.Add(eventToBeCalled, triggerProgress);

    /// <summary>Gives up the events that the bar has not reached, without raising them.</summary>
    public List<EventData> TakeUnreached()
    {
        var unreached = _eventDictionary.Keys.ToList();
        _eventDictionary.Clear();
        return unreached;
    }

    public void OnProgressStart(float startProgress)
    {
    }

    public void OnProgressUpdate(float currentProgress)
    {
        var reached = _eventDictionary.Where(entry => entry.Value < currentProgress || Maths.Approximately(entry.Value, currentProgress));
        foreach (var (eventData, _) in reached.ToList())
        {
            _eventDictionary.Remove(eventData);
            EventQueue.CallEventSync(eventData);
        }
    }

    public void OnProgressEnd()
    {
    }
}
