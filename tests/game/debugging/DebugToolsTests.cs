/*
 * Checks the debug tools through their buttons and services: absent for a player, and working
 * after a restart with debug on. OpenDebugView does that restart, opens a scene and taps the debug
 * button, so it has to come before any tap on the tools.
 */
using Vestrel.Folivar.Debugging;
using Vestrel.Folivar.Core;

namespace Vestrel.Folivar.Tests;

public sealed class DebugToolsTests : InterfaceSceneTest
{
    [Fact]
    public void A_player_gets_neither_the_button_nor_the_console()
    {
        Open(_ => { });

        Player.Gone("@DebugButton");
        Assert.Null(Scenes.Find<ConsoleOutputController>());
    }

    [Fact]
    public void The_speed_halves_below_one_and_counts_above_it()
    {
        OpenDebugView();

        // Select is lazy, so the taps happen once, in order, when ToList runs in the assertion.
        var speeds = new[] { "Slower", "Slower", "Faster", "Faster", "Faster", "Faster", "Slower", "Slower" }.Select(button =>
        {
            Player.Tap(button);
            return FrameTime.Scale;
        });

        Assert.Equal([0.5f, 0.25f, 0.5f, 1, 2, 3, 2, 1], speeds.ToList());
    }

    [Fact]
    public void The_switches_outlast_a_restart()
    {
        OpenDebugView();
        Player.Tap("@InterstitialToggle");
        Player.Tap("@StoryTab");
        Player.Tap("@ConditionsToggle");
        Step(2);

        Restart(debug: true);

        // The first value belongs to a switch nobody touched and shows that the other two did not
        // carry it along.
        Assert.Equal((false, true, false), (Shared.DebugState.ShowNotesPopup, Shared.DebugState.ShowIfPopup, DebugSettings.AreInterstitialsEnabled()));
    }

    [Fact]
    public void The_console_keeps_the_warnings_of_every_thread_and_no_plain_lines()
    {
        Restart(debug: true);
        var console = Service<ConsoleOutputController>();
        // Removes what the launch logged, so that only the 50 even numbers, written as warnings,
        // are counted.
        console.ClearLogs();

        Parallel.For(0, 100, number => Log.Write(number % 2 == 0 ? LogKind.Warning : LogKind.Info, $"{number}"));

        Assert.Equal(50, console.Logs.DistinctBy(entry => entry.Message).Count());
    }

    private void OpenDebugView()
    {
        Restart(debug: true);
        Open(_ => { });
        Player.Tap("@DebugButton");
    }
}
