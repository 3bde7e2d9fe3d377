/*
 * Checks the level filter, formatting and line prefix of GameLogger. Logged collects the written
 * lines, and two of the four calls must appear there.
 */
namespace Vestrel.Core.Tests;

public sealed class GameLoggerTests : EngineTest
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<GameLoggerTests>(ColorPalette.Teal);

    [Fact]
    public void Only_what_passes_the_level_is_formatted_and_written()
    {
        GameLogger.CurrentLogLevel = GameLogger.LogLevel.Warning;
        // Formatting this would throw, since there is no argument 5, so the level must be tested
        // first.
        _logger.LogInfo("{5} would not format", 1);
        _logger.LogWarning("{0} keys", 2.5);
        _logger.ShowTimestamp = false;
        _logger.SetSender(new Tagged());
        // Without arguments the text is not used as a format, so its braces are kept.
        _logger.LogWarning("""{"as":"it stands"}""");
        _logger.Enabled = false;
        _logger.LogException(new InvalidOperationException());

        Assert.Equal(["[12:00:00.000][GameLoggerTests] 2.5 keys", """[Post] {"as":"it stands"}"""], Logged.Select(line => line.Message));
    }

    [GameLogTag("Post")]
    private sealed class Tagged;
}
