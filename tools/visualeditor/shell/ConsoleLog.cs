/*
 * Shows log entries as coloured labels in a scroll view, with the newest also in a separate line.
 * While the component is enabled, OnLogWritten formats each entry and puts it in a concurrent
 * queue, and a repeated Flush turns the queue into labels. This split keeps the work on scene
 * objects out of the log handler, which may be called from another thread, for instance while a
 * script's output is being read.
 */
using System.Collections.Concurrent;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Shows every line of the log, and opens by itself for an error.</summary>
internal sealed class ConsoleLog : EventScheduler
{
    public const string LayoutName = "ConsoleLog";

    private const float FlushSeconds = 0.1f;

    private static readonly Color WarningYellow = new(1, 0.92156863f, 0.015686275f);

    private readonly ConcurrentQueue<string> _logQueue = [];
    private readonly ScrollView _logsView;
    private readonly SceneObject _logsContainer;
    private readonly Label _latestLine;

    public ConsoleLog()
    {
        var root = NamedLayouts.Build(LayoutName).Having(this);
        _logsView = root.Query<ScrollView>("logsView");
        _logsContainer = root.Query("logsContainer");
        _latestLine = root.Query<Label>("latestLine");
        root.OnClick("collapseButton", ToggleLogsVisibility);
        root.OnClick("clearButton", ClearLogs);
    }

    /// <summary>
    /// OnEnable reads this and ShowButtons, so a later change shows at the next enabling.
    /// </summary>
    public bool CollapsedAtStart { get; set; } = true;

    public bool ShowButtons { get; set; } = true;

    public void ToggleLogsVisibility()
    {
        _logsView.SceneObject.SetActive(!_logsView.SceneObject.IsActive);
        ScrollToEnd();
    }

    /// <summary>
    /// Lines still in the queue are not dropped; they appear with the next flush.
    /// </summary>
    public void ClearLogs()
    {
        _logsContainer.Clear();
        _latestLine.Text = "";
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _logsView.SceneObject.SetActive(!CollapsedAtStart);
        SceneObject.Query("buttonsContainer").SetActive(ShowButtons);
        ScheduleRepeatableUntil(Flush, FlushSeconds);
        Log.Written += OnLogWritten;
    }

    protected override void OnDisable()
    {
        // Undoes the subscription of OnEnable; without it, a second enabling would queue each
        // entry twice.
        Log.Written -= OnLogWritten;
        base.OnDisable();
    }

    /// <summary>
    /// The time of day is a TimeSpan, whose custom formats need the colons escaped; five past two
    /// in the afternoon gives "14:05:00".
    /// </summary>
    private void OnLogWritten(LogEntry entry) => _logQueue.Enqueue(string.Format(
        CultureInfo.InvariantCulture, @"{0:hh\:mm\:ss} - {1}: {2}", DeviceClock.LocalNow.TimeOfDay, entry.Kind.TypeName(), entry.Message));

    private void Flush()
    {
        if (_logQueue.IsEmpty)
        {
            return;
        }

        while (_logQueue.TryDequeue(out var line))
        {
            AddLine(line);
        }

        // One scroll for the whole batch spares a layout pass per line.
        ScrollToEnd();
    }

    private void AddLine(string line)
    {
        var label = ShellLayouts.LogLine(line);
        // The test is on the text, kind name included and case-sensitive, so an information line
        // that mentions "Exception" also turns red and opens the view. Errors are tested first and
        // win over "Warning" in the same line.
        if (line.Contains("Error") || line.Contains("Exception"))
        {
            label.Color = Color.Red;
            _logsView.SceneObject.SetActive(true);
        }
        else if (line.Contains("Warning"))
        {
            label.Color = WarningYellow;
        }

        _logsContainer.With(label);
        (_latestLine.Text, _latestLine.Color) = (line, label.Color);
    }

    private void ScrollToEnd()
    {
        if (_logsView.IsActiveAndEnabled)
        {
            // The new labels must be laid out before the scroll, or the end would be that of the
            // old content.
            Layout.Flush();
            _logsView.VerticalPosition = 0;
        }
    }
}
