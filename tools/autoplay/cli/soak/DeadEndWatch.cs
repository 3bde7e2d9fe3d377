namespace Vestrel.Autoplay;

/// <summary>Notices a player who cannot go on: touch stays off, or many moves lead neither to Home nor to anything new.</summary>
internal sealed class DeadEndWatch
{
    private const float LongestTouchBlock = 20;
    private const int MostMovesForNothing = 600;

    private static readonly Target Home = "@HomeTab";

    private readonly HashSet<string> _seenSinceHome = [];
    private float _blockedSeconds;
    private int _movesForNothing;

    public void OnBooted()
    {
        (_blockedSeconds, _movesForNothing) = (0, 0);
        _seenSinceHome.Clear();
    }

    public void AfterFrame()
    {
        _blockedSeconds = EventSystem.Current is null ? _blockedSeconds + Player.FrameSeconds : 0;
        if (_blockedSeconds > LongestTouchBlock)
        {
            throw new StepFailedException($"touch has been off for {LongestTouchBlock} seconds");
        }
    }

    public void AfterMove()
    {
        var seenBefore = _seenSinceHome.Count;
        if (Home.Find().Any(tab => tab.IsTappable))
        {
            _seenSinceHome.Clear();
            _movesForNothing = 0;
            return;
        }

        // Without their digits, or a running clock would pass for news.
        _seenSinceHome.UnionWith(Sight.Texts().Select(text => string.Concat(text.Where(char.IsLetter))));
        _movesForNothing = _seenSinceHome.Count > seenBefore ? 0 : _movesForNothing + 1;
        if (_movesForNothing > MostMovesForNothing)
        {
            throw new StepFailedException($"{MostMovesForNothing} moves have found no way on from this screen");
        }
    }
}
