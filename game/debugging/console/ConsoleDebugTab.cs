/*
 * Turns the entries kept by ConsoleOutputController into one coloured text each time the tab is
 * enabled. Entries that arrive while it is open appear at the next opening.
 */
using System.Text;

namespace Vestrel.Folivar.Debugging;

/// <summary>The log as it was when the tab opened, newest first.</summary>
public sealed class ConsoleDebugTab(VyrnBehaviourContainer consoleOutputContainer, Label consoleText) : MenuTab
{
    private const string Red = "F00";
    private const string Yellow = "FF0";

    private ConsoleOutputController Controller => consoleOutputContainer.Require<ConsoleOutputController>();

    public static void AppendLog(LogMessage entry, StringBuilder builder)
    {
        // The controller keeps warnings, errors and exceptions, so red covers the last two.
        var color = entry.Type == LogKind.Warning ? Yellow : Red;
        // The stack trace is printed for exceptions alone; other kinds leave an empty line there.
        var stackTrace = entry.Type == LogKind.Exception ? entry.StackTrace : "";
        builder.Append(CultureInfo.InvariantCulture, $"[{entry.Time}]<color=#{color}> {entry.Type}</color>: {entry.Message}\n{stackTrace}\n");
    }

    public void ClearConsole()
    {
        consoleText.Text = "";
        // Clearing the label is not enough, since the stored entries would return at the next
        // opening.
        Controller.ClearLogs();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var builder = new StringBuilder();
        // Logs is a copy with the oldest first, so new entries cannot disturb this loop.
        foreach (var entry in Controller.Logs.Reverse())
        {
            AppendLog(entry, builder);
        }

        consoleText.Text = builder.ToString();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        consoleText.Text = "";
    }
}
