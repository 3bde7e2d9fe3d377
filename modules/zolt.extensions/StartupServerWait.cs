using Vestrel.Loading;

namespace Vestrel.ZOLT;

/// <summary>
/// How long the start-up waits for the server. The start-up tasks that wait for an answer share one limit, but each gets a fair
/// chance: one that asks of an open session when the limit has nearly run out, or has run out, still waits a few seconds. At its
/// end, or as soon as the link has given up on the server, a wait gives up without the answer, saying so in the log, and the game
/// plays on.
/// </summary>
public sealed class StartupServerWait(ConnectionData connectionData) : EventScheduler
{
    /// <summary>The least that a wait is given, however late it begins: a server answers in far less.</summary>
    public const double LeastWaitSeconds = 5;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<StartupServerWait>(ColorPalette.Gray);

    private double _deadline = double.PositiveInfinity;
    private bool _isGameLoaded;

    /// <summary>Counts from now. With 0 or less the start-up waits as long as the server takes.</summary>
    public void Begin(int limitInSeconds) =>
        _deadline = limitInSeconds > 0 ? FrameTime.Now + limitInSeconds : double.PositiveInfinity;

    /// <summary>At this wait's end, unless it has ended by then, logs what did not come and runs <paramref name="goOn"/>.</summary>
    /// <param name="answer">What is waited for, for the log.</param>
    /// <param name="withoutIt">What the game does without the answer, for the log.</param>
    public void Limit(string answer, string withoutIt, Func<bool> hasEnded, Action goOn)
    {
        if (_isGameLoaded || double.IsPositiveInfinity(_deadline))
        {
            return;
        }

        // Without a session the request has not even gone out, and a few seconds more would only hold the start-up up.
        var asked = FrameTime.Now;
        var end = connectionData.CurrentSessionStatus == SessionStatus.Active ? Math.Max(_deadline, asked + LeastWaitSeconds) : _deadline;
        ScheduleWhen(
            () =>
            {
                if (!hasEnded())
                {
                    Logger.LogWarning(
                        "No {0} from the server within {1:0} s of asking, with the session {2}: {3}",
                        answer, FrameTime.Now - asked, connectionData.CurrentSessionStatus, withoutIt);
                    goOn();
                }
            },
            () => FrameTime.Now >= end || hasEnded() || connectionData.HasGivenUp);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<GameLoadedEvent>(_ => _isGameLoaded = true);
    }
}
