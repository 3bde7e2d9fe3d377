/*
 * Shows a panel with the time scale whenever that is not 1, read at start and again on each
 * GameSpeedUpdateEvent.
 */
namespace Vestrel.Folivar.Debugging;

public sealed class GameSpeedUpdateEvent(object? sender) : EventData(sender);

/// <summary>Reminds the tester that the game is not running at its own speed.</summary>
internal sealed class DebugTimeSpeedView(SceneObject timeSpeedPanel, Label timeSpeedText) : EventScheduler
{
    /// <summary>
    /// The tolerance is relative, about one millionth near 1, so a rounding error still counts as
    /// normal speed.
    /// </summary>
    public static bool IsNormalSpeed(float scale) => MathF.Abs(scale - 1) < 0.000001f * MathF.Max(MathF.Abs(scale), 1);

    protected override void OnStart()
    {
        Subscribe<GameSpeedUpdateEvent>(_ => ShowSpeed());
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        var scale = FrameTime.Scale;
        timeSpeedPanel.SetActive(!IsNormalSpeed(scale));
        // A scale of 2 reads "2x" and 0.5 reads "0.50x".
        timeSpeedText.Text = scale.ToString(float.IsInteger(scale) ? "F0" : "F2", CultureInfo.InvariantCulture) + "x";
    }
}
