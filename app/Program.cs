using System.CommandLine;
using Vestrel.App;
using Vestrel.Desktop;
using Vestrel.Folivar;

const int Failed = 1;
const int WrongUsage = 2;

var options = new LaunchOptions();
var command = options.Describe();
command.SetAction(line =>
{
    try
    {
        DesktopHost.Run(options.Prepare(line), TessavelGame.Start, allowGl: options.AllowsGl(line));
        return 0;
    }
    catch (DesktopException problem)
    {
        Terminal.Error.WriteLine(problem.Message);
        return Failed;
    }
});

var parsed = command.Parse(args);
if (parsed.Errors is [var error, ..])
{
    Terminal.Error.WriteLine($"{error.Message} Use --help to list the options.");
    return WrongUsage;
}

return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
