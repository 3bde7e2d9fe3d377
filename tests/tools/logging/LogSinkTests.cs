/*
 * Logs one marked-up warning and checks that each text output prints it without its tags. Open
 * attaches the sink named by the test case and returns a function that fetches what was printed.
 * It must be called before the warning is logged, and the function after it.
 */
using Vestrel.Autoplay;
using Vestrel.Desktop;
using Vestrel.Folivar.Launch;
using Vestrel.Folivar.VisualEditor;

namespace Vestrel.Logging.Tests;

public sealed class LogSinkTests : EngineTest
{
    private const string MarkedUp = "[12:00:00.000][<color=#FFD600FF>AdController</color>] <b>Ready</b> at <size=120%>noon</size>";

    [Theory]
    [InlineData("terminal")]
    [InlineData("log file")]
    [InlineData("editor console file")]
    [InlineData("autoplay")]
    public void Every_place_that_is_read_as_text_prints_the_log_without_its_style_tags(string sink)
    {
        var printed = Open(sink);
        Log.Warning(MarkedUp);

        var text = printed();
        Assert.Contains("[12:00:00.000][AdController] Ready at noon", text);
        // A closing tag left over from any kind of style would show here, not just those in the
        // sample.
        Assert.DoesNotContain("</", text);
    }

    private Func<string> Open(string sink)
    {
        var terminal = new StringWriter();
        switch (sink)
        {
            case "terminal":
                DesktopHost.PrintLog(terminal);
                return terminal.ToString;
            case "autoplay":
                Log.Written += PrintedLog.To(terminal);
                return terminal.ToString;
            case "log file":
                LogFile.Open();
                return () => ReadShared(Path.Combine(DataFolder, LogFile.FileName));
            // Takes the remaining case, the editor console file.
            default:
                var writer = Spawn(new ConsoleLogFileWriter());
                writer.Init(new VisualEditorSettings { ProjectPath = DataFolder });
                return () =>
                {
                    // The writer flushes at intervals, so frames are stepped for two of them
                    // before the file is read.
                    Run(ConsoleLogFileWriter.FlushInterval * 2);
                    return File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "Logs"))));
                };
        }
    }

    // The game keeps its log open for as long as it runs.
    private static string ReadShared(string path)
    {
        // Sharing must allow writing too, or opening can fail while the log's writer still holds
        // the file.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }
}
