/*
 * Opens web links from the terms of a first launch on a shell that refuses every address, and
 * follows the notice that appears. Each test begins the launch itself, swaps the shell, closes the
 * notice in its own way, and then accepts the terms to show that they were still waiting.
 */
using Vestrel.Folivar.Support;

namespace Vestrel.Folivar.Tests;

public sealed class UnopenedLinkTests : GameTest
{
    public const string NoBrowser = "xdg-open could not be started";

    /// <summary>
    /// The launch is left to the tests, so that each can put in its shell before it opens a link,
    /// and the terms stay up for the test to accept.
    /// </summary>
    public UnopenedLinkTests()
        : base(launch: false) => AcceptsTerms = false;

    [Theory]
    [InlineData(true, "Copied")]
    [InlineData(false, "Cannot copy")]
    public void A_link_of_the_first_launch_that_cannot_be_opened_is_shown_with_its_reason_and_the_terms_wait_behind(
        bool clipboardWorks, string copied)
    {
        BeginLaunch();
        Shell.Current = new BrowserlessShell(clipboardWorks);
        Player.Wait("@Terms");
        Run(1);
        var terms = Scenes.FindAll<Label>().Single(label => label.SceneObject.Name == "Terms");
        // The centre of the caret two characters into "Privacy" lies inside the linked word,
        // wherever the text wraps.
        var letter = terms.CaretRect(terms.PlainText.IndexOf("Privacy", StringComparison.Ordinal) + 2).Center;
        Player.Touch(Canvas.LocalToScreen(terms.SceneObject, letter));

        Player.Wait("https://tessavel.example/privacy");
        Player.Wait(NoBrowser);
        KeepScreenshot("unopened-link");
        Player.Tap("Copy address");
        Player.Wait(copied);
        Assert.Equal(clipboardWorks ? "https://tessavel.example/privacy" : "", Shell.Clipboard);
        ExpectWarning(NoBrowser);

        Player.Tap("OK");
        Player.Gone("@UnopenedLinkView");
        Player.Tap("Accept");
        AwaitScene();
    }

    [Fact]
    public void Escape_closes_the_notice_alone_and_the_terms_wait_behind_it()
    {
        BeginLaunch();
        Shell.Current = new BrowserlessShell(clipboardWorks: true);
        Player.Wait("@Terms");
        Run(1);
        Browser.Open("https://tessavel.example/terms");
        Player.Wait(NoBrowser);
        Run(1);
        ExpectWarning(NoBrowser);

        Player.Press(Key.Escape);
        Player.Gone("@UnopenedLinkView");
        Run(1);
        Player.Wait("@Terms");
        Player.Tap("Accept");
        AwaitScene();
    }

    /// <summary>A desktop with no browser, and perhaps no clipboard either.</summary>
    private sealed class BrowserlessShell(bool clipboardWorks) : IShell
    {
        /// <summary>
        /// A failed copy raises nothing: the setter stores an empty string in place of the value,
        /// so the failure shows only when the clipboard is read back.
        /// </summary>
        public string Clipboard { get; set => field = clipboardWorks ? value : ""; } = "";

        public bool TryOpenUrl(Uri url, out string problem)
        {
            problem = NoBrowser;
            return false;
        }
    }
}
