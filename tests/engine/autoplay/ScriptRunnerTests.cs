/*
 * Runs small scripts through ScriptRunner against a scene of a few buttons and checks the verdict,
 * the printed report and what happened in the game. The test class is itself the host: a Frame
 * call from the runner steps the engine, while Close and Restart just add a word to _done. Buttons
 * made by the Button helper add their names to the same list when clicked, so one list shows
 * clicks, restarts and closing in order. Play writes the script, hooks a LogWatch to the log and
 * returns whether the run passed; the scene must be shown before it.
 */
namespace Vestrel.Engine.Tests;

public sealed class ScriptRunnerTests : ScreenTest, IGameHost
{
    private readonly StringWriter _output = new(CultureInfo.InvariantCulture);
    private readonly List<string> _done = [];

    [Fact]
    public void A_script_finds_texts_through_their_markup_and_waits_for_covered_buttons()
    {
        // The script looks for "Press Go to", which matches this text with its tags dropped and
        // its line break read as a space.
        Show(new Label { Text = "Press <b>Go</b>\nto begin" }.On("Hint").Size(900, 200).At(0, 600));
        Show(Button("Start", "<color=red>Go</color>", y: 0));
        var curtain = Show(new HitArea().On("Curtain").Fill());
        // The curtain lies over Start for the first second, so the tap has to hold back until it
        // has gone.
        curtain.StartRoutine(LiftAfterASecond(curtain));
        File.WriteAllText(Path.Combine(DataFolder, "again.play"), "tap @Page/Start");

        var passed = Play("wait \"Press Go to\" # a comment", "tap \"Go\"", "include again.play", "kill", "shot end.png");

        Assert.True(passed, _output.ToString());
        Assert.Equal(["Start", "Start", "killed", "closed"], _done);
        Assert.True(File.Exists(Path.Combine(DataFolder, "end.png")));
    }

    [Theory]
    [InlineData("wait \"Stop\"", "\"Stop\" did not appear")]
    [InlineData("gone @Start", "@Start did not go away")]
    [InlineData("tap \"Go\"", "an error was logged: Out of ink")]
    [InlineData("tap 0.5", "the step is incomplete")]
    [InlineData("run 1 2", "'2' is one word too many")]
    [InlineData("dance", "there is no step 'dance'")]
    [InlineData("release", "no drag is held")]
    public void A_failure_names_its_line_and_shows_the_screen(string line, string complaint)
    {
        Show(Button("Start", "Go", y: 0)).Clicked.Add(() => Log.Error("Out of ink"));

        // The allow line passes, which makes the tested line the second, as "script.play:2"
        // expects. It names other words than "Out of ink", so that error still fails the run.
        Assert.False(Play("allow \"something else\"", line));

        Assert.Contains($"script.play:2: {line}\n  {complaint}", _output.ToString().ReplaceLineEndings("\n"));
        Assert.Contains("texts: Go", _output.ToString());
        Assert.True(File.Exists(Path.Combine(DataFolder, "script-failed.png")));
        if (_done.Count > 0)
        {
            ExpectError("Out of ink");
        }
    }

    [Theory]
    [InlineData("tap \"Go\"", "Start")]
    [InlineData("tap \"Go\" after 1", "Stop")]
    public void A_tap_after_a_rest_presses_whatever_has_come_under_the_pointer_meanwhile(string line, string pressed)
    {
        var start = Show(Button("Start", "Go", y: 0));
        var stop = Show(Button("Stop", "Halt", y: 0)).SceneObject.Inactive();
        // After half a second Stop takes Start's place. With "after 1" the text Go is found first
        // and pressed a second later, when Stop is there.
        start.StartRoutine(SwapAfterHalfASecond(start.SceneObject, stop));

        Assert.True(Play(line), _output.ToString());

        Assert.Equal([pressed, "closed"], _done);
    }

    [Fact]
    public void Reading_taps_through_lines_and_takes_the_first_free_option()
    {
        var line = new Label { Text = "One" }.On("Line").Size(900, 200).At(0, 900);
        // The child named Price sets this option apart from the next one, and the reader is
        // expected to pass over it.
        var paid = Button("Option0", "Silk", y: 450).With(new SceneObject("Price"));
        var free = Button("Option1", "Wool", y: 0);
        var choice = new SceneObject("Choice").Fill().With(paid, free, Button("Option2", "Linen", y: -450)).Inactive();
        var page = Show(new HitArea().On("Story").Fill().With(line, choice).Add(new Button { FirstFocus = FirstFocus.Page }));
        // The right side is read before either assignment: the first click turns One into Two with
        // the choice hidden, the second finds Two and shows the choice.
        page.Clicked.Add(() => (choice.IsActive, line.Text) = (line.Text == "Two", "Two"));
        free.Clicked.Add(() => line.Text = "The end");

        Player.ReadUntil("The end");

        Assert.Equal(["Option1"], _done);
    }

    void IGameHost.Frame() => Step();

    void IGameHost.Close() => _done.Add("closed");

    void IGameHost.Restart(bool letItSave) => _done.Add(letItSave ? "restarted" : "killed");

    private static IEnumerator LiftAfterASecond(SceneObject curtain)
    {
        yield return Wait.Seconds(1);
        curtain.Destroy();
    }

    private static IEnumerator SwapAfterHalfASecond(SceneObject shown, SceneObject hidden)
    {
        yield return Wait.Seconds(0.5f);
        (shown.IsActive, hidden.IsActive) = (false, true);
    }

    private Button Button(string name, string caption, float y)
    {
        var button = new HitArea().On(name).Size(600, 200).At(0, y).With(new Label { Text = caption }.On("Caption").Fill()).Add(new Button());
        button.Clicked.Add(() => _done.Add(name));
        return button;
    }

    private bool Play(params string[] lines)
    {
        var path = Path.Combine(DataFolder, "script.play");
        File.WriteAllLines(path, lines);
        var log = new LogWatch();
        Log.Written += log.Report;
        return new ScriptRunner(this, log, _output) { ShotFolder = DataFolder }.Play(path);
    }
}
