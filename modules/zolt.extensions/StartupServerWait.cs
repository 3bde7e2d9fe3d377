using Vestrel.Loading;

namespace Vestrel.ZOLT;

/// <summary>
/// How long the start-up waits for the server, all told. The start-up tasks that wait for an answer share this one limit; at it they
/// end without the answer, each saying so in the log, and the game plays on.
/// </summary>
public sealed class StartupServerWait(ConnectionData connectionData) : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<StartupServerWait>(ColorPalette.Gray);

    private double _deadline = double.PositiveInfinity;
    private int _limitInSeconds;
    private bool _isGameLoaded;

    /// <summary>Counts from now. With 0 or less the start-up waits as long as the server takes.</summary>
    public void Begin(int limitInSeconds)
    {
        _limitInSeconds = limitInSeconds;
        _deadline = limitInSeconds > 0 ? FrameTime.Now + limitInSeconds : double.PositiveInfinity;
    }

    /// <summary>At the limit, unless the wait has ended by then, logs why the game goes on and runs <paramref name="goOn"/>.</summary>
    /// <param name="withoutIt">What the game does without the answer, for the log.</param>
    public void Limit(string answer, string withoutIt, Func<bool> hasEnded, Action goOn)
    {
        if (_isGameLoaded || double.IsPositiveInfinity(_deadline))
        {
            return;
        }

        ScheduleWhen(
            () =>
            {
                if (!hasEnded())
                {
                    Logger.LogWarning(
                        "No {0} from the server within the start-up's {1} s, with the session {2}: {3}",
                        answer, _limitInSeconds, connectionData.CurrentSessionStatus, withoutIt);
                    goOn();
                }
            },
            () => FrameTime.Now >= _deadline || hasEnded());
    }

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<GameLoadedEvent>(_ => _isGameLoaded = true);
    }
}
