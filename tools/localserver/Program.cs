/*
 * Runs a GameServer from the command line until it is interrupted or a watched process ends. The
 * options give the folder, port and way of keeping saves, the server starts, and its address goes
 * to the output. The exit code is 1 when starting fails with an IOException, such as a port in
 * use, and 0 after a normal end.
 */
using System.CommandLine;
using System.Diagnostics;
using Vestrel.LocalServer;

const int UsualPort = 8404;

var data = new Option<string>("--data") { Description = "The folder for users and backups.", DefaultValueFactory = _ => UsualFolder() };
var port = new Option<int>("--port") { Description = "The loopback port; 0 takes any that is free.", DefaultValueFactory = _ => UsualPort };
var parent = new Option<int?>("--parent") { Description = "End when the process with this id does." };
var mode = new Option<string>("--mode")
{
    Description = "How a backup's save is kept: its bytes (keep), written again as JavaScript does (rewrite), or as a store with a "
        + "schema does (schema). The environment's " + SaveKeepings.Variable + " gives the default.",
    DefaultValueFactory = _ => Environment.GetEnvironmentVariable(SaveKeepings.Variable) is { Length: > 0 } name ? name : "keep",
};
mode.AcceptOnlyFromAmong([.. SaveKeepings.Known]);

var command = new RootCommand("A game server for this machine. It prints its address when it is ready.") { data, port, parent, mode };
command.SetAction(async (line, interrupted) =>
{
    var (output, errors) = (line.InvocationConfiguration.Output, line.InvocationConfiguration.Error);
    using var server = new GameServer(line.GetRequiredValue(data), line.GetValue(port))
    {
        Keeping = SaveKeepings.Parse(line.GetRequiredValue(mode)),
    };
    // Attached before the start, so that complaints made while starting are printed too.
    server.Complained += errors.WriteLine;
    try
    {
        server.Start();
    }
    catch (IOException problem)
    {
        errors.WriteLine(problem.Message);
        return 1;
    }

    output.WriteLine(server.Address);
    // Without a parent this watches its own process, which cannot end during the wait, so only an
    // interruption ends it.
    using var watched = Process.GetProcessById(line.GetValue(parent) ?? Environment.ProcessId);
    // An interruption cancels the wait; suppressing the exception lets it return 0 like a parent's
    // exit.
    await watched.WaitForExitAsync(interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    return 0;
});
return await command.Parse(args).InvokeAsync();

static string UsualFolder() =>
    Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "TessavelServer");
