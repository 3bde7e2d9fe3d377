/*
 * Checks that a log entry's plain message drops known style tags in either letter case, while
 * other angle brackets, such as comparisons and generic types, stay as typed.
 */
namespace Vestrel.Engine.Tests;

public sealed class LogTests : EngineTest
{
    [Theory]
    [InlineData("[12:00:00.000][<color=#FFD600FF>AdController</color>] Ready", "[12:00:00.000][AdController] Ready")]
    [InlineData("<b>bold</b>, <I>slanted</I>, <color=lime>True</color> and <size=150%>big</size>", "bold, slanted, True and big")]
    [InlineData("1 < 2 and <Saves> stays, as does List<int>", "1 < 2 and <Saves> stays, as does List<int>")]
    [InlineData("", "")]
    public void The_plain_message_is_the_message_without_its_style_tags(string message, string plain) =>
        Assert.Equal(plain, new LogEntry(LogKind.Warning, message, "").PlainMessage);
}
