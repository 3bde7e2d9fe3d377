/*
 * Parses the command line, takes the lock on the data folder and runs either the editor or the
 * game in a desktop window. The exit code is 0 after a normal run, 1 when the start is refused and
 * 2 when the arguments do not parse.
 */
using System.CommandLine;
using Vestrel.App;
using Vestrel.Desktop;
using Vestrel.Folivar;
using Vestrel.Folivar.VisualEditor;

const int Failed = 1;
const int WrongUsage = 2;

var options = new LaunchOptions();
var command = options.Describe();
command.SetAction(line =>
{
    try
    {
        // Prepare comes before the lock because it creates the folder that the lock is taken on.
        var (runtime, allowGl) = (options.Prepare(line), options.AllowsGl(line));

        // Held until the process ends: a second copy on the same saves would overwrite whatever this one wrote.
        using var held = DataFolderLock.TryTake(runtime.DataFolder);
        if (held is null)
        {
            var refusal = DataFolderLock.HeldElsewhere(runtime.DataFolder);
            Terminal.Error.WriteLine(refusal);
            DesktopMessage.Show(Device.AppName, refusal);
            return Failed;
        }

        if (options.OpensEditor(line))
        {
            DesktopHost.Run(runtime with { ScreenSize = TessavelEditor.ScreenSize }, TessavelEditor.Start, TessavelEditor.Title, allowGl);
        }
        else
        {
            DesktopHost.Run(runtime with { ProfilesStartup = true }, TessavelGame.Start, allowGl: allowGl);
        }

        return 0;
    }
    catch (DesktopException problem)
    {
        Terminal.Error.WriteLine(problem.Message);
        return Failed;
    }
});

var parsed = command.Parse(args);
// Only the first error is printed, and the action never runs.
if (parsed.Errors is [var error, ..])
{
    Terminal.Error.WriteLine($"{error.Message} Use --help to list the options.");
    return WrongUsage;
}

// Null turns off the library's own handling of Ctrl+C and termination signals. The result is the
// code that the action returned.
return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
