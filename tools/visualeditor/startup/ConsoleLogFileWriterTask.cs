/*
 * Creates the log file writer as an object that outlives scene changes, and starts it with the
 * project path settled by the tasks before it.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ConsoleLogFileWriterTask(VisualEditorSettings settings) : LoadingTask("Initializing console log writer", weight: 1)
{
    public override void StartTask(ProgressChanged onProgressChanged)
    {
        var writer = new ConsoleLogFileWriter().On(nameof(ConsoleLogFileWriter)).KeptAcrossScenes();
        Scenes.Add(writer);
        writer.Init(settings);
        IsDone = true;
    }
}
