/*
 * Turns a script into a list of steps paired with actions, then runs the actions in order against
 * a game host. Load reads the lines, following includes, and has Read turn each verb and its words
 * into a delegate; Play invokes those delegates only once the list is complete. The player is
 * built on RunFrame, so each frame it runs steps the host and checks the log. Both phases keep the
 * step at hand in a shared field, from which Explain names the line that failed.
 */
namespace Vestrel.Autoplay;

/// <summary>Plays a script file. The whole script is read before its first step runs, so a slip in its last line costs no time.</summary>
public sealed class ScriptRunner
{
    private const int DeepestInclude = 16;

    private readonly IGameHost _host;
    private readonly LogWatch _log;
    private readonly TextWriter _output;
    private readonly Player _player;
    private readonly Monkey _monkey;
    /// <summary>
    /// Set while loading as well as while playing, so either kind of failure can be placed. It is
    /// null only until a first line has been read, as when the script does not exist; Explain then
    /// names the script path.
    /// </summary>
    private Step? _current;

    public ScriptRunner(IGameHost host, LogWatch log, TextWriter output, int seed = 0)
    {
        (_host, _log, _output) = (host, log, output);
        _player = new Player(RunFrame, host.Hands);
        _monkey = new Monkey(_player, seed);
    }

    /// <summary>Where screenshots with relative names go, and the picture of a failure.</summary>
    public required string ShotFolder { get; init; }

    /// <summary>Answers whether every step passed; a failure is explained on the output.</summary>
    public bool Play(string scriptPath)
    {
        try
        {
            foreach (var (step, action) in Load(scriptPath, depth: 0))
            {
                _current = step;
                action();
            }

            // One more frame, then a check after closing, so that what the log gains from the last
            // step or from the closing still fails the script.
            RunFrame();
            _host.Close();
            _log.Check();
            return true;
        }
        catch (Exception exception)
        {
            Explain(exception, scriptPath);
            return false;
        }
    }

    private void RunFrame()
    {
        _host.Frame();
        _log.Check();
    }

    /// <summary>
    /// Reads one file into steps, putting an included file's steps where its include line stands.
    /// The script itself is depth 0, so includes may nest 16 deep; a file that includes itself ends
    /// at depth 17 with an exception rather than in endless recursion.
    /// </summary>
    private List<(Step Step, Action Action)> Load(string path, int depth)
    {
        if (!File.Exists(path) || depth > DeepestInclude)
        {
            throw new StepFailedException(File.Exists(path) ? $"{path} includes itself" : $"there is no script {path}");
        }

        List<(Step, Action)> steps = [];
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            var step = _current = new Step($"{path}:{index + 1}", line);
            if (step.IsAtEnd)
            {
                continue;
            }

            var verb = step.ReadWord();
            if (verb == "include")
            {
                // The path is taken from the folder of the file that holds the include line, not
                // from the working folder.
                steps.AddRange(Load(Path.Combine(Path.GetDirectoryName(path)!, step.ReadPath()), depth + 1));
            }
            else
            {
                steps.Add((step, Read(verb, step)));
            }

            // Loading an include leaves the field at the included file's last line; without this,
            // a word too many after the include would be blamed on that line.
            _current = step;
            step.ReadEnd();
        }

        return steps;
    }

    /// <summary>
    /// The arguments are read from the step here, in the order of the calls, and only the returned
    /// delegate waits for its turn. The guarded "hold" must come before the plain one: ReadOptional
    /// takes the word "key" only if it is next, and otherwise leaves the target for the arm below.
    /// </summary>
    private Action Read(string verb, Step step) => verb switch
    {
        "wait" => Do(_player.Wait, step.ReadTarget()),
        "gone" => Do(_player.Gone, step.ReadTarget()),
        "readable" => Do(_player.Readable, step.ReadTarget()),
        "tap" => ReadTap(step.ReadTarget(), step),
        "hold" when step.ReadOptional("key") => ReadHoldKey(step.ReadKey(), step),
        "hold" => Do(_player.Hold, step.ReadTarget(), step.ReadNumber()),
        "drag" => ReadDrag(step.ReadPoint(), step.ReadPoint(), step),
        "release" => _player.Release,
        "wheel" => Do(_player.Wheel, step.ReadTarget(), step.ReadNumber()),
        "type" => Do(_player.Type, step.ReadText()),
        "key" => ReadKeyStep(step.ReadKey(), step),
        "run" => Do(_player.Run, step.ReadNumber()),
        "every" => ReadEvery(step.ReadNumber(), step),
        "clock" => Do(seconds => DeviceClock.Shift(TimeSpan.FromSeconds(seconds)), step.ReadNumber()),
        "pause" => Do(SetPaused, true),
        "resume" => Do(SetPaused, false),
        "restart" => Do(_host.Restart, true),
        "kill" => Do(_host.Restart, false),
        "read" when step.ReadWord() == "until" => Do(_player.ReadUntil, step.ReadTarget()),
        "monkey" => Do(_monkey.Play, (int)step.ReadNumber()),
        "judge" when step.ReadWord() == "every" && step.ReadWord() == "frame" => () => _player.JudgesEveryFrame = true,
        "texts" => PrintTexts,
        "buttons" => PrintButtons,
        "shot" => Do(Shoot, step.ReadPath()),
        "allow" => Do(_log.Allow, step.ReadText()),
        _ => _host.ReadStep(verb, step, _player) ?? throw new StepFailedException($"there is no step '{verb}'"),
    };

    private Action ReadHoldKey(KeyStroke stroke, Step step)
    {
        var seconds = step.ReadNumber();
        double? gap = step.ReadOptional("gap") ? step.ReadNumber() : null;
        return () => _player.HoldKey(stroke.Key, stroke.Modifiers, seconds, gap);
    }

    /// <summary>
    /// The endings choose the tap: none is Tap, "after 2" is TapAfter, "at once" is TapAtOnce, and
    /// "at once after 2" is TapAtOnceAfter with a rest of 2 seconds.
    /// </summary>
    private Action ReadTap(Target target, Step step) =>
        step.ReadOptional("after") ? Do(_player.TapAfter, target, step.ReadNumber())
        : step.ReadOptional("at") && step.ReadWord() == "once"
            ? step.ReadOptional("after") ? Do(_player.TapAtOnceAfter, target, step.ReadNumber()) : Do(_player.TapAtOnce, target)
        : Do(_player.Tap, target);

    private Action ReadDrag(PointTarget from, PointTarget to, Step step) =>
        step.ReadOptional("and") && step.ReadWord() == "hold" ? Do(_player.DragAndHold, from, to) : Do(_player.Drag, from, to);

    private Action ReadKeyStep(KeyStroke stroke, Step step) =>
        step.ReadOptional("at") && step.ReadWord() == "once" ? Do(stroke => _player.PressAtOnce(stroke.Key, stroke.Modifiers), stroke)
        : Do(stroke => _player.Press(stroke.Key, stroke.Modifiers), stroke);

    /// <summary>
    /// Reads what follows the interval, such as: key Space until "Next". A missing "until"
    /// therefore fails while loading, before any step has run.
    /// </summary>
    private Action ReadEvery(float seconds, Step step)
    {
        Action<Target> every;
        switch (step.ReadWord())
        {
            case "key":
                var stroke = step.ReadKey();
                every = target => _player.PressEvery(seconds, stroke, target);
                break;
            case "tap":
                var spot = step.ReadPoint();
                every = target => _player.TapEvery(seconds, spot, target);
                break;
            default:
                throw new StepFailedException("'key' or 'tap' was expected");
        }

        var target = step.ReadWord() == "until" ? step.ReadTarget() : throw new StepFailedException("'until' was expected");
        return () => every(target);
    }

    private static Action Do<T>(Action<T> action, T argument) => () => action(argument);

    private static Action Do<T1, T2>(Action<T1, T2> action, T1 first, T2 second) => () => action(first, second);

    private void SetPaused(bool paused)
    {
        Runtime.SetPaused(paused);
        RunFrame();
    }

    /// <summary>
    /// A relative name lands in the shot folder; Path.Combine lets a rooted one replace that folder
    /// altogether.
    /// </summary>
    private void Shoot(string name)
    {
        var path = Path.GetFullPath(Path.Combine(ShotFolder, name));
        _player.Shot(path);
        _output.WriteLine($"screenshot: {path}");
    }

    private void PrintTexts() => _output.WriteLine($"texts: {string.Join(" | ", Sight.Texts())}");

    private void PrintButtons() =>
        _output.WriteLine($"buttons: {string.Join(' ', Sight.Controls().Select(control => $"@{control.Subject!.Name}"))}");

    /// <summary>
    /// A StepFailedException is explained by its message alone, anything else in full with its
    /// stack trace. The picture is named after the script: intro.txt gives intro-failed.png.
    /// </summary>
    private void Explain(Exception failure, string scriptPath)
    {
        _output.WriteLine($"FAILED {_current?.ToString() ?? scriptPath}");
        _output.WriteLine($"  {(failure is StepFailedException ? failure.Message : failure)}");
        PrintTexts();
        PrintButtons();
        Shoot($"{Path.GetFileNameWithoutExtension(scriptPath)}-failed.png");
    }
}
