/*
 * Declares the command-line options, gives them to a root command, and turns a parse result into
 * the runtime options that the window starts with. A result must come from the command that
 * Describe built, because the other methods look their values up by the same option objects.
 * Prepare does the work that can fail: it checks the content folder, creates the data folder and
 * validates the server address, and each refusal is thrown as a DesktopException with a message
 * for the player.
 */
using System.CommandLine;
using Vestrel.Desktop;

namespace Vestrel.App;

/// <summary>The command line.</summary>
internal sealed class LaunchOptions
{
    private const string ContentFolderName = "content";

    private readonly Option<string> _data = new("--data")
    {
        Description = "The folder for saves and preferences, used by one copy of the game or the editor at a time.",
        HelpName = "DIR",
        DefaultValueFactory = _ => UserFolders.Data,
    };

    /// <summary>
    /// The default comes from a factory, so the walk through the parent folders is not made when
    /// the options are constructed.
    /// </summary>
    private readonly Option<string> _content = new("--content")
    {
        Description = "The folder with the stories, game data, art and sound.",
        HelpName = "DIR",
        DefaultValueFactory = _ => FindContent(),
    };

    private readonly Option<bool> _editor = new("--editor") { Description = "Open the visual editor instead of the game." };

    private readonly Option<bool> _debug = new("--debug") { Description = "Turn on the debug features and the full log." };
    private readonly Option<bool> _noGl = new("--no-gl") { Description = "Draw with the processor, if the graphics driver misbehaves." };

    private readonly Option<bool> _online = new("--online") { Description = "With ./play: start a game server on this machine and connect." };

    private readonly Option<string?> _server = new("--server")
    {
        Description = "Play online against this game server, such as ws://host:port/v4.",
        HelpName = "URL",
    };

    private readonly Option<string?> _notification = new("--notification")
    {
        Description = "Start as if from a tap on a notification with this data.",
        HelpName = "JSON",
    };

    public RootCommand Describe() =>
        new("Tessavel, an interactive comic-story game.") { _editor, _online, _server, _data, _content, _debug, _notification, _noGl };

    public bool OpensEditor(ParseResult line) => line.GetValue(_editor);

    public bool AllowsGl(ParseResult line) => !line.GetValue(_noGl);

    /// <summary>Checks the content folder and makes the data folder.</summary>
    /// <exception cref="DesktopException">One of them cannot be used.</exception>
    public RuntimeOptions Prepare(ParseResult line)
    {
        var content = line.GetRequiredValue(_content);
        if (!Directory.Exists(content))
        {
            throw new DesktopException($"There is no content folder at \"{content}\".");
        }

        // The arguments run before the initializer, so a missing content folder leaves no new data
        // folder behind, while a bad server address is refused after the folder was made. Both
        // paths become absolute and no longer depend on the current directory.
        return new RuntimeOptions(MakeDataFolder(line.GetRequiredValue(_data)), Path.GetFullPath(content))
        {
            IsDebug = line.GetValue(_debug),
            ServerAddress = ServerAddress(line),
            TappedNotification = line.GetValue(_notification),
        };
    }

    /// <summary>
    /// The arms are tried in order, and --online matters only when --server is absent.
    /// "localhost:8080" does parse as an absolute URI, but with the scheme "localhost", so the
    /// scheme test refuses it. An accepted address is passed on as typed.
    /// </summary>
    private string? ServerAddress(ParseResult line) => line.GetValue(_server) switch
    {
        null when line.GetValue(_online) => throw new DesktopException("Only ./play can start a server. Name one with --server."),
        null => null,
        var address when Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "ws" or "wss" => address,
        var address => throw new DesktopException($"\"{address}\" is not a server address such as ws://host:port/v4."),
    };

    /// <summary>
    /// CreateDirectory also succeeds when the folder already exists. An ArgumentException is caught
    /// too, since a malformed path is the player's mistake here and should give a message and not a
    /// crash.
    /// </summary>
    private static string MakeDataFolder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DesktopException($"Cannot keep data in \"{path}\": {problem.Message}");
        }
    }

    /// <summary>Beside the executable when the game is installed, further up in a checkout.</summary>
    private static string FindContent()
    {
        // The nearest folder wins: from /src/app/bin it tries /src/app/bin/content, then
        // /src/app/content, then /src/content, up to the root.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, ContentFolderName) is var candidate && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        // A bare relative name, which Prepare then looks for in the current directory and names in
        // its message if it is not there.
        return ContentFolderName;
    }
}
