/*
 * Checks which addresses the shell passes on. The test host's shell records opened addresses, so a
 * refused one must leave that list empty, give a reason and log a warning.
 */
namespace Vestrel.Engine.Tests;

public sealed class ShellTests : EngineTest
{
    private static RecordingShell Desktop => (RecordingShell)Shell.Current;

    [Theory]
    [InlineData("https://tessavel.example/privacy", "")]
    [InlineData("mailto:help@tessavel.example", "")]
    [InlineData("file:///etc/passwd", "It is not a web address.")]
    [InlineData("javascript:alert(1)", "It is not a web address.")]
    [InlineData("/usr/bin/xterm", "It is not a web address.")]
    [InlineData(null, "It is not a web address.")]
    public void Only_web_and_mail_addresses_reach_the_desktop(string? address, string problem)
    {
        var opened = Shell.TryOpenUrl(address, out var answer);

        // An empty problem in the test data means the address is expected to open.
        Assert.Equal((problem.Length == 0, problem), (opened, answer));
        Assert.Equal(opened ? [address!] : [], Desktop.OpenedUrls.Select(url => url.OriginalString));
        if (!opened)
        {
            ExpectWarning(problem);
        }
    }
}
