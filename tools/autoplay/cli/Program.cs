/*
 * Plays a script against the game or the visual editor from the command line and reports the
 * result as the exit code. The options are declared first, and the command's action then picks a
 * data folder and hands over to Play. Play builds the runtime options, a host that steps the
 * program frame by frame, and a runner that reads the script and drives that host. The log watch
 * is shared by the host, the soak steps and the runner, so all of them see the same log entries.
 */
using System.CommandLine;
using Vestrel.Autoplay;
using Vestrel.Desktop;
using Vestrel.Folivar;
using Vestrel.Folivar.VisualEditor;

var script = new Argument<string>("script") { Description = "The steps to play; docs/testing.md lists them." };
var data = new Option<string?>("--data") { Description = "The persistent-data folder (default: a fresh one, removed afterwards)." };
var content = new Option<string>("--content") { Description = "The content folder.", DefaultValueFactory = _ => "content" };
var shots = new Option<string>("--shots") { Description = "Where screenshots go.", DefaultValueFactory = _ => "artifacts/autoplay" };
var debug = new Option<bool>("--debug") { Description = "Play with the debug features on." };
var window = new Option<bool>("--window") { Description = "Watch it in a window, at its true speed." };
var byHand = new Option<bool>("--by-hand")
{
    Description = "Play in the window with the desktop's own mouse and keys, as a player does: clicks instead of touches.",
};
var seed = new Option<int>("--seed") { Description = "Seeds the game's luck and the monkey.", DefaultValueFactory = _ => 1 };
var printLog = new Option<bool>("--log") { Description = "Print the game's log." };
var online = new Option<bool>("--online") { Description = "Start a local game server, which the script can steer, and play against it." };
var server = new Option<string?>("--server") { Description = "Play against the game server at this address." };
var notification = new Option<string?>("--notification") { Description = "Start as if from a tap on a notification with this JSON." };
var editor = new Option<bool>("--editor") { Description = "Drive the visual editor, on a copy of the content in the data folder." };
var length = new Option<int>("--length") { Description = "Makes the soak steps this many times longer.", DefaultValueFactory = _ => 1 };

var command = new RootCommand("Plays the game from a script.")
{
    script, data, content, shots, debug, window, byHand, seed, printLog, online, server, notification, editor, length,
};
command.SetAction(line =>
{
    // Stays null when --data is given, and that is what keeps the caller's folder from being
    // deleted at the end.
    var scratch = line.GetValue(data) is null ? Directory.CreateTempSubdirectory("tessavel-autoplay-") : null;
    try
    {
        // The exit code is 0 only if the script passed; a failed script and a desktop problem both
        // give 1.
        return Play(line, scratch ?? Directory.CreateDirectory(line.GetValue(data)!)) ? 0 : 1;
    }
    catch (DesktopException problem)
    {
        Terminal.Error.WriteLine(problem.Message);
        return 1;
    }
    finally
    {
        // By now Play has disposed its host and server. The runtime is reset before the folder
        // that it kept its data in is deleted.
        Runtime.Reset();
        scratch?.Delete(recursive: true);
    }
});

return command.Parse(args).Invoke();

bool Play(ParseResult line, DirectoryInfo dataFolder)
{
    // Declared before the host and therefore disposed after it, so the server outlives the game
    // that plays against it. If --server is given too, the local server's address wins.
    using var localServer = line.GetValue(online) ? new ServerSteps(Path.Join(dataFolder.FullName, "LocalServer")) : null;
    var options = new RuntimeOptions(dataFolder.FullName, Path.GetFullPath(line.GetRequiredValue(content)))
    {
        IsStepped = true,
        IsDebug = line.GetValue(debug),
        ServerAddress = localServer?.Address ?? line.GetValue(server),
        TappedNotification = line.GetValue(notification),
    };
    Action start = TessavelGame.Start;
    if (line.GetValue(editor))
    {
        start = TessavelEditor.Start;
        // The editor writes into its project, so it gets a copy in the data folder and the content
        // folder stays as it is.
        var project = ProjectCopy.Make(options.ContentFolder, options.DataFolder);
        options = options with { ContentFolder = project, ScreenSize = TessavelEditor.ScreenSize };
    }

    var watch = new LogWatch();
    Action<LogEntry> log = watch.Report;
    if (line.GetValue(printLog))
    {
        // Adding to a delegate makes a new one, so this must happen before the host is given the
        // log below; an addition after that would not reach it.
        log += PrintedLog.To(Terminal.Out);
    }

    using var host = new SteppedHost(options, start, line.GetValue(seed), log, line.GetValue(window), line.GetValue(byHand))
    {
        LocalServer = localServer,
    };
    // The soak steps need the host itself, so they are set once it exists and before it starts.
    host.Soak = new SoakSteps(host, line.GetValue(seed), line.GetValue(length), watch);
    host.Start();
    // The runner gets the same seed as the host and the soak steps, so one number on the command
    // line sets all three.
    var runner = new ScriptRunner(host, watch, Terminal.Out, line.GetValue(seed)) { ShotFolder = line.GetRequiredValue(shots) };
    var passed = runner.Play(line.GetRequiredValue(script));
    if (passed)
    {
        Terminal.Out.WriteLine($"passed: {line.GetRequiredValue(script)}");
    }

    return passed;
}
