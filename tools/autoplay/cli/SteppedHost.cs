using Vestrel.Desktop;

namespace Vestrel.Autoplay;

/// <summary>
/// Runs the real game on a clock that moves only with the frames; in a window, at its true speed, if one is asked for. Played by
/// hand, the window takes its taps and keys from the desktop's own mouse and keyboard; a script with a <c>by hand</c> step plays what
/// comes before it windowless, as fast as it goes, and opens the window there.
/// </summary>
internal sealed class SteppedHost(RuntimeOptions options, Action start, int seed, Action<LogEntry> log, bool showWindow, bool byHand = false)
    : IGameHost, IDisposable
{
    private const string NoBrowser = "No program that opens links is installed.";

    private static readonly DateTime FirstDay = new(2027, 1, 15, 12, 0, 0, DateTimeKind.Utc);

    private readonly FramePacer _pacer = new();
    private GameWindow? _window;
    private int _boots;
    private CultureInfo _culture = CultureInfo.GetCultureInfo("en-US");
    private string _dataFolder = options.DataFolder;
    private string? _tappedNotification = options.TappedNotification;
    private SmallDisk? _disk;
    private DesktopHands? _hands;
    private bool _hasBrowser = true;
    private readonly bool _byHand = byHand;
    private bool _handsOn = byHand;
    private readonly HoldingsSteps _holdings = new();

    public ServerSteps? LocalServer { get; init; }

    public SoakSteps? Soak { get; set; }

    public bool IsOnline => options.ServerAddress is not null;

    public IHands Hands => _handsOn ? _hands ??= new DesktopHands(() => _window!) : EngineHands.Instance;

    /// <summary>Raised at every start, before the game's first scene.</summary>
    public event Action? Booted;

    public void Start() => Boot(FirstDay);

    public void Frame()
    {
        _window ??= showWindow || _handsOn ? new GameWindow($"{Device.AppName} autoplay") : null;
        Runtime.Step(Player.FrameSeconds);
        if (_window is not null)
        {
            Show(_window);
        }

        // A player whose game has closed itself opens it again.
        if (Runtime.IsQuitRequested)
        {
            Restart(letItSave: true);
        }
    }

    public void Close() => Runtime.Shutdown();

    public void Restart(bool letItSave)
    {
        if (letItSave)
        {
            Close();
        }

        Boot(DeviceClock.UtcNow);
    }

    public Action? ReadStep(string verb, Step step, Player player) => verb switch
    {
        "server" => LocalServer?.Read(step, player) ?? throw new StepFailedException("the server steps need --online"),
        "erase" => ReadErase(step),
        "older" => ReadOlder(step),
        "reinstall" => RestartAfter(_ => Reinstall(), ""),
        "device" => RestartAfter(name => _dataFolder = Directory.CreateDirectory($"{options.DataFolder}/Devices/{name}").FullName, ReadName(step)),
        "copy" => ReadCopy(step),
        "put" => ReadPutBack(step),
        "notification" => RestartAfter(json => _tappedNotification = json, step.ReadRest()),
        "culture" => RestartAfter(SetCulture, step.ReadWord()),
        "by" when step.ReadWord() == "hand" => HandsFromHere(player),
        "browser" => step.ReadWord() switch
        {
            "on" => () => SetBrowser(true),
            "off" => () => SetBrowser(false),
            _ => throw new StepFailedException("the browser is on or off"),
        },
        _ => _holdings.Read(verb, step) ?? Soak?.Read(verb, step, player),
    };

    /// <summary>Moves the data folder onto a small disk of its own, the first time; the game starts again on it.</summary>
    public SmallDisk MoveToSmallDisk()
    {
        if (_disk is null)
        {
            Close();
            string[] otherMachines = [Path.Join(options.DataFolder, "Devices"), LocalServer?.Folder ?? ""];
            _disk = SmallDisk.Mount(Path.Join(options.DataFolder, "SmallDisk"), _dataFolder, otherMachines);
            _dataFolder = _disk.DataFolder;
            Restart(letItSave: false);
        }

        return _disk;
    }

    public void Dispose()
    {
        _hands?.Dispose();
        _window?.Dispose();
        _disk?.Dispose();
    }

    /// <summary>"erase FOLDER" closes the game and starts it without that folder; "erase FOLDER FILE" without that one file of it.</summary>
    private Action ReadErase(Step step)
    {
        var folder = ReadName(step);
        if (step.IsAtEnd)
        {
            return RestartAfter(name => Directory.Delete(Path.Join(_dataFolder, name), recursive: true), folder);
        }

        // Found when the step runs: a "device" step before it changes the data folder.
        return RestartAfter(path => File.Delete(Path.Join(_dataFolder, path)), Path.Join(folder, ReadFileName(step)));
    }

    /// <summary>
    /// "older FOLDER FILE" closes the game and starts it with that file as the build before the files carried their bases left it: its
    /// last line the time of its save alone.
    /// </summary>
    private Action ReadOlder(Step step)
    {
        var folder = ReadName(step);
        var file = ReadFileName(step);
        return RestartAfter(
            name =>
            {
                var path = Path.Join(_dataFolder, name);
                var text = File.ReadAllText(path);
                var lastLine = text.LastIndexOf('\n') + 1;
                File.WriteAllText(path, text[..lastLine] + text[lastLine..].Split(' ')[0]);
            },
            Path.Join(folder, file));
    }

    /// <summary>
    /// "copy to NAME" closes the game, makes the data folder of device NAME a copy of this one's, but for the device's own id, as a
    /// player who copies their folder to another computer does, and starts the game there. "copy FOLDER aside" closes the game and keeps
    /// a copy of that folder, which "put FOLDER back" puts back later, as a backup restored does.
    /// </summary>
    private Action ReadCopy(Step step)
    {
        if (step.ReadWord() is var word && word == "to")
        {
            return RestartAfter(
                name =>
                {
                    var target = Directory.CreateDirectory($"{options.DataFolder}/Devices/{name}").FullName;
                    EmptyBut(target, "device-id");
                    CopyFolder(_dataFolder, target, except: ["device-id", "game.log", "Devices", "LocalServer", "Aside", "SmallDisk"]);
                    _dataFolder = target;
                },
                ReadName(step));
        }

        var folder = word.All(char.IsAsciiLetterOrDigit) ? word : throw new StepFailedException("a plain name was expected");
        return step.ReadWord() == "aside"
            ? RestartAfter(name => CopyFolder(Path.Join(_dataFolder, name), AsideOf(name), except: []), folder)
            : throw new StepFailedException("copy to NAME, or copy FOLDER aside");
    }

    private Action ReadPutBack(Step step)
    {
        var folder = ReadName(step);
        return step.ReadWord() == "back"
            ? RestartAfter(
                name =>
                {
                    var kept = Directory.Exists(AsideOf(name)) ? AsideOf(name) : throw new StepFailedException($"no copy of {name} was put aside");
                    Directory.Delete(Path.Join(_dataFolder, name), recursive: true);
                    CopyFolder(kept, Path.Join(_dataFolder, name), except: []);
                },
                folder)
            : throw new StepFailedException("put FOLDER back");
    }

    // Kept outside every device's folder, one copy for each device.
    private string AsideOf(string folder) => Path.Join(options.DataFolder, "Aside", Path.GetFileName(_dataFolder), folder);

    private static void EmptyBut(string folder, string kept)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos().Where(entry => entry.Name != kept))
        {
            if (entry is DirectoryInfo directory)
            {
                directory.Delete(recursive: true);
            }
            else
            {
                entry.Delete();
            }
        }
    }

    private static void CopyFolder(string from, string to, string[] except)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in new DirectoryInfo(from).EnumerateFileSystemInfos().Where(entry => !except.Contains(entry.Name)))
        {
            if (entry is DirectoryInfo directory)
            {
                CopyFolder(directory.FullName, Path.Join(to, directory.Name), except: []);
            }
            else
            {
                File.Copy(entry.FullName, Path.Join(to, entry.Name), overwrite: true);
            }
        }
    }

    private static string ReadFileName(Step step) =>
        step.ReadWord() is var word && word.Trim('.').Length > 0 && word.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-')
            ? word
            : throw new StepFailedException("a file's plain name was expected");

    private static string ReadName(Step step) =>
        step.ReadWord() is var name && name.All(char.IsAsciiLetterOrDigit) ? name : throw new StepFailedException("a plain name was expected");

    private void SetCulture(string name) =>
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = _culture = CultureInfo.GetCultureInfo(name);

    /// <summary>Without one, every address that the game hands to the desktop is refused, also after a restart.</summary>
    private void SetBrowser(bool present)
    {
        _hasBrowser = present;
        if (Shell.Current is RecordingShell desktop)
        {
            desktop.Refusal = present ? null : NoBrowser;
        }
    }

    // What a reinstall leaves on a device is its id, which the server knows it by. The other devices, the local server's folder and
    // the log are the run's own.
    private void Reinstall()
    {
        foreach (var entry in new DirectoryInfo(_dataFolder).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo { Name: not ("Devices" or "LocalServer" or "Aside") } folder)
            {
                folder.Delete(recursive: true);
            }
            else if (entry is FileInfo { Name: not ("device-id" or "game.log") } file)
            {
                file.Delete();
            }
        }
    }

    // The script is read whole before its first frame, so the window waits for this step from the start.
    private Action HandsFromHere(Player player)
    {
        _handsOn = false;
        player.Hands = Hands;
        return () =>
        {
            _handsOn = _byHand;
            player.Hands = Hands;
        };
    }

    private Action RestartAfter(Action<string> change, string name) => () =>
    {
        Close();
        change(name);
        Restart(letItSave: false);
    };

    private void Boot(DateTime now)
    {
        Runtime.Boot(options with { DataFolder = _dataFolder, TappedNotification = _tappedNotification });
        _tappedNotification = null;
        Log.Written += log;
        DeviceClock.Pin(now);
        DeviceClock.Zone = TimeZoneInfo.Utc;
        Device.Culture = _culture;
        Chance.Seed(seed + _boots++);
        SetBrowser(_hasBrowser);
        Booted?.Invoke();
        Log.Guard(start);
    }

    private void Show(GameWindow window)
    {
        if (!window.KeepAlive(passInput: _handsOn))
        {
            throw new StepFailedException("the window was closed");
        }

        window.Draw();
        _pacer.WaitForNextFrame((int)MathF.Round(1 / Player.FrameSeconds));
    }
}
