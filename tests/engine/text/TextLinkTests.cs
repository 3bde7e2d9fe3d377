/*
 * Checks that links inside a label act as controls of their own, for keys as well as for the
 * pointer. ShowText puts the label in a popup whose LinkOpener writes the link under a click into
 * _heard, and a link's control must end up at that same handler. The controls are compared with
 * the letters they cover, and they must follow the label as its text, size, alignment or active
 * state changes.
 */
namespace Vestrel.Engine.Tests;

public sealed class TextLinkTests : ScreenTest
{
    private const string TwoLinks = "Read our <link=privacy><u>Privacy Policy</u></link> and <link=terms>Terms of Service</link> to go on.";

    private readonly List<string> _heard = [];

    /// <summary>
    /// The first key merely picks Accept, so two Enters press it once. From there Tab goes round to
    /// "privacy" and then "terms", while Shift+Tab goes back to "terms" first.
    /// </summary>
    [Theory]
    [InlineData("Enter Enter", "Accept")]                               // keys begin on the button, never on a link before it
    [InlineData("Tab Tab Enter Tab Space Tab Enter", "privacy terms Accept")]
    [InlineData("Tab Shift+Tab Enter Shift+Tab Enter", "terms privacy")]
    public void Keys_reach_the_links_in_reading_order_and_press_each_where_a_click_on_it_lands(string steps, string heard)
    {
        var label = ShowText(TwoLinks, width: 700);
        var accept = Show(new HitArea().On("Accept").Size(400, 120).At(0, -400).Add(new Button { Decides = false }));
        accept.Clicked.Add(() => _heard.Add("Accept"));

        foreach (var step in steps.Split(' '))
        {
            var shift = step.StartsWith("Shift+", StringComparison.Ordinal);
            Player.Press(Enum.Parse<Key>(step.Replace("Shift+", "", StringComparison.Ordinal)), shift ? KeyModifiers.Shift : KeyModifiers.None);
        }

        Assert.Equal(["privacy", "terms"], label.Links.Select(link => link.Link));
        Assert.Equal(heard.Split(' '), _heard);
    }

    [Fact]
    public void A_click_on_a_link_reaches_what_clicks_on_the_text_reach_once()
    {
        var label = ShowText(TwoLinks, width: 700);

        // A link leads out of the game, so it takes a press once it has been seen standing a moment.
        Player.Run(Readiness.SettleSeconds + Player.FrameSeconds);
        Player.Touch(Canvas.LocalToScreen(label.Links[1], label.Links[1].SceneObject.Rect.Center));

        // The control lies over the text, and still the popup's handler hears the click once, not
        // once from each.
        Assert.Equal(["terms"], _heard);
    }

    /// <summary>
    /// A link that is hidden, or that holds just a space, gets no control.
    /// </summary>
    [Theory]
    [InlineData(700, TwoLinks, "privacy terms")]
    [InlineData(260, "See the <link=rules>rules of the house</link>, then play.", "rules")]   // broken over lines: its first line
    [InlineData(700, "<link=shown>Shown</link> and <alpha=#00><link=later>not yet</link>", "shown")]
    [InlineData(700, "<link=blank> </link>Nothing to read there", "")]
    public void Each_link_shown_has_a_control_over_its_words_that_follows_them_as_the_label_changes(float width, string text, string links)
    {
        var label = ShowText(text, width);

        AssertOverTheirWords(label, links);

        label.SceneObject.Size(width * 1.5f, 300);
        Step();
        AssertOverTheirWords(label, links);

        label.Alignment = Anchor.Right;
        // No Step comes between the new alignment and this check, so the controls must already
        // have moved when they are read.
        AssertOverTheirWords(label, links);

        label.Text = "No links any more";
        Step();
        Assert.Empty(label.Links);
        Assert.Empty(label.SceneObject.Children);
    }

    [Fact]
    public void A_label_switched_off_takes_its_links_from_the_keys_and_brings_the_same_ones_back()
    {
        var label = ShowText(TwoLinks, width: 700);
        // A copy of the list, so that the controls found after switching back on can be compared
        // with the ones from before.
        var links = label.Links.ToList();

        label.Enabled = false;
        Step();
        Assert.All(links, link => Assert.False(link.IsInteractable));

        label.Enabled = true;
        label.SceneObject.Parent!.SetActive(false);
        Step();
        label.SceneObject.Parent!.SetActive(true);
        Step();
        Assert.Equal(links, label.Links);
        Assert.All(links, link => Assert.True(link.IsInteractable));
    }

    /// <summary>
    /// Links are listed in reading order, separated by spaces; an empty string means none. For each
    /// one, the control's middle must hit the same link in the text, nothing may cover it, and its
    /// box must sit on the link's first line.
    /// </summary>
    private static void AssertOverTheirWords(Label label, string links)
    {
        Assert.Equal(links.Split(' ', StringSplitOptions.RemoveEmptyEntries), label.Links.Select(link => link.Link));
        foreach (var link in label.Links)
        {
            var box = Canvas.ScreenRect(link);
            Assert.Equal(link.Link, label.LinkAt(box.Center));
            Assert.True(EventSystem.IsUncovered(link.SceneObject));

            // From its first letter, in the middle of that line, and lower than the line.
            var first = Enumerable.Range(0, label.PlainText.Length).First(index =>
                label.PlainText[index] != ' ' && label.LinkAt(Canvas.LocalToScreen(label, label.CaretRect(index).Center + new Vector2(4, 0))) == link.Link);
            var letter = label.CaretRect(first);
            var (left, middle) = (Canvas.LocalToScreen(label, letter.Min).X, Canvas.LocalToScreen(label, letter.Center).Y);
            Assert.InRange(box.Left - left, -0.5f, 0.5f);
            Assert.InRange(box.Center.Y - middle, -0.5f, 0.5f);
            Assert.InRange(box.Height, label.FontSize, label.FontSize * label.LineSpacing);
        }
    }

    private Label ShowText(string text, float width)
    {
        var label = new Label { Text = text, FontSize = 40 }.On("Text").Size(width, 300);
        // The handler sits on the popup and not on the label, so a click has to travel up from the
        // text or a link's control to be heard.
        Show(new HitArea().On("Popup").Size(1000, 1200).Having(new LinkOpener(label, _heard)).With(label));
        return label;
    }

    /// <summary>Opens the link under a click, as a popup with links in its text does.</summary>
    private sealed class LinkOpener(Label text, List<string> opened) : Component, IClickHandler
    {
        /// <summary>
        /// A click beside the links is recorded as "nothing", so a stray one fails the comparison
        /// instead of passing unseen.
        /// </summary>
        public void OnPointerClick(PointerEvent pointer) => opened.Add(text.LinkAt(pointer.Position) ?? "nothing");
    }
}
