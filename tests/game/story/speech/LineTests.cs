/*
 * Plays spoken lines, narration, tags and hints on the speech stage and checks the text, the
 * layout and the drawing. Begin starts an instruction and leaves it running, while Read and Play
 * are used where a test needs the step behind it before going on. Shown holds the texts on screen
 * and is what most checks read; layout tests measure the labels instead, and the name tab is
 * compared pixel by pixel through PixelsOf.
 */
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class LineTests : SpeechTest
{
    private const string Sentence = "Eleven years that lighthouse has been dark, and tonight it is lit.";

    [Fact]
    public void A_tap_does_nothing_during_the_entrance_then_completes_the_line_then_ends_it()
    {
        var line = Begin("dialogue_line", $"'character': {Woman}, 'text': '{Sentence}'");
        // This tap falls in the entrance and must be lost: a second later the line is still only
        // partly typed. The next tap completes the text without finishing the line, and only the
        // one after that finishes it.
        TapPage();
        Run(1);
        Assert.Contains(Shown, text => text.StartsWith("Eleven") && text != Sentence);

        TapPage();
        Assert.Contains(Sentence, Shown);
        Assert.False(line.IsFinished);

        TapPage();
        Assert.True(line.IsFinished);
    }

    [Theory]
    [InlineData("dialogue_line", 0, 0)] // while it resizes
    [InlineData("dialogue_line", 0, 1)] // while it opens
    [InlineData("dialogue_line", 0, 3)] // while it scales in
    [InlineData("narration", 0, 0)]
    [InlineData("narration", 0, 6)]
    public void Completing_a_bubble_before_it_types_shows_the_new_text_for_good(string type, int styleBefore, int style)
    {
        // Leaves a bubble with other text and a given style behind, so that the next line has to
        // change it before typing.
        Read(type, $"'character': {Woman}, 'text': 'Before', 'style': {styleBefore}");
        Begin(type, $"'character': {Woman}, 'text': '{Sentence}', 'style': {style}");
        TapPage();

        // The text is checked in each of 40 frames, since an opening step that went on after the
        // tap could clear it or start typing it again.
        for (var frame = 0; frame < 40; frame++, Step())
        {
            Assert.Contains(Sentence, Shown);
        }
    }

    [Theory]
    [InlineData("dialogue_line")]
    [InlineData("narration")]
    public void A_line_shown_again_keeps_its_notes_as_it_first_filled_them_in(string type)
    {
        Context.NotesHandler.Add("n", "5", addNumbers: false);
        var line = Begin(type, $"'character': {Woman}, 'text': 'Count [n].'");
        Run(4);
        Assert.Contains("Count 5.", Shown);

        // The same instruction is started twice with the note changed in between. It must keep the
        // 5 it filled in first, not read the 9.
        line.Interrupt();
        Context.NotesHandler.Add("n", "9", addNumbers: false);
        line.Start(Context, null);
        Run(4);

        Assert.Contains("Count 5.", Shown);
        Assert.DoesNotContain("Count 9.", Shown);
    }

    [Theory]
    [InlineData("dialogue_line", "'character': 77, 'text': 'Hello'", "without being")]
    [InlineData("dialogue_line", "'character': 901, 'text': 'Hello', 'style': 9", "no bubble")]
    [InlineData("narration", "'text': 'Hello', 'style': 3", "no bubble")]
    [InlineData("dialogue_line", "'character': 901", "has no \"text\"")]
    [InlineData("narration", "", "has no \"text\"")]
    public void A_faulty_line_is_reported_and_can_be_tapped_away(string type, string keys, string error)
    {
        Read(type, keys);

        ExpectError(error);
        // A line that has text still shows it despite a wrong speaker or style. One without text
        // shows nothing, yet does not block the reading.
        Assert.Equal(keys.Contains("Hello"), Shown.Contains("Hello"));
    }

    [Fact]
    public void A_very_long_line_stays_inside_the_bubble_of_every_style_and_on_the_screen()
    {
        // Five copies of the 66 letters with four spaces between them make 334, cut here to 300.
        var speech = string.Join(' ', Enumerable.Repeat(Sentence, 5))[..300];
        foreach (var style in Enum.GetValues<SpeechBubbleStyle>())
        {
            // Interrupting ends the instruction but leaves its bubble on the stage, where it is
            // measured once six seconds have passed.
            Begin("dialogue_line", $"'character': {Man}, 'text': '{speech}', 'style': {(int)style}").Interrupt();
            Run(6);

            var label = Stage.Root.GetAllInChildren<Label>().Single(label => label.Text == speech);
            var box = Canvas.ScreenRect(label);
            Assert.True(label.TextBounds.Height <= label.SceneObject.Height + 1, $"{style}");
            Assert.True(box.Left > 0 && box.Right < Screen.Size.X && box.Bottom > 0 && box.Top < Screen.Size.Y, $"{style}");
            // A negative scale would draw the text mirrored, even in a bubble that passes the
            // checks on its size and place.
            Assert.True(label.SceneObject.WorldScale.X > 0, $"{style}");
        }
    }

    [Theory]
    [InlineData("Bo", 1)]
    [InlineData("Madame Aubrac", 1)]
    [InlineData("Madame Aubrac", 2)]
    [InlineData("Wilhelmina-Marguerit", 2)]
    public void A_name_tab_shows_whole_over_the_tail_whatever_the_name_and_side(string name, int place)
    {
        Story.Name = name;
        // Both fixture characters leave, so that the player, character 0, stands alone at the
        // place under test.
        Play("exit", $"'character': {Woman}");
        Play("exit", $"'character': {Man}");
        Play("enter", $"'character': 0, 'to': {place}");
        foreach (var style in new[] { SpeechBubbleStyle.Speaking, SpeechBubbleStyle.Thinking })
        {
            Begin("dialogue_line", $"'character': 0, 'text': 'Still here.', 'style': {(int)style}").Interrupt();
            Run(4);
            var parts = Stage.Root.SelfAndDescendants().ToList();
            var tail = parts.Single(part => part.Name == "Tail");

            // Within the slanted plate, clear of its corners, where whatever lies beneath the tab may show.
            var plate = Canvas.ScreenRect(parts.Single(part => part.Name == "NameTab")).Inset(new Insets(36, 14, 36, 14));
            // The plate is captured with the tail and again without it. Equal pixels mean that the
            // tail is not visible there; a tail that shows over the tab would change some of them.
            var withTail = PixelsOf(plate);
            tail.SetActive(false);
            Step();
            Assert.True(withTail.SequenceEqual(PixelsOf(plate)), $"{style}: the tail is drawn over the name tab.");
            // Switched on again because the next style is checked on the same stage.
            tail.SetActive(true);
        }
    }

    [Fact]
    public void A_name_of_twenty_letters_fits_its_tab()
    {
        Story.Name = "Wilhelmina-Marguerit";
        Play("enter", "'character': 0");
        Read("dialogue_line", "'text': 'Yes, really.'");

        var name = Stage.Root.GetAllInChildren<Label>().Single(label => label.Text == Story.Name);
        // The lower bound of 1 rules out a name that fits only because nothing was laid out.
        Assert.InRange(name.TextBounds.Width, 1, name.SceneObject.Width);
    }

    [Fact]
    public void A_tag_shows_with_its_own_character_only_until_it_is_removed()
    {
        Play("show_points_overlay", $"'character': {Woman}, 'text': 'Trust 3'");
        var withHer = ShowsTagAfterLineOf(Woman);
        var withHim = ShowsTagAfterLineOf(Man);
        Play("hide_points_overlay", $"'character': {Woman}");

        // The last reading is taken while this tuple is built, so it comes after the tag has been
        // hidden.
        Assert.Equal((true, false, false), (withHer, withHim, ShowsTagAfterLineOf(Woman)));
    }

    [Fact]
    public void A_new_hint_replaces_the_old_one_and_one_with_a_uid_never_returns()
    {
        Play("show_hint_bubble", "'text': 'Once', 'uid': 12, 'style': 5");
        Play("show_hint_bubble", "'text': 'Always', 'style': 44");
        // A uid that has been shown before is ignored, so this call must not replace "Always". The
        // hint without a uid is the one that stays.
        Play("show_hint_bubble", "'text': 'Once', 'uid': 12");
        Run(0.5);
        Assert.Equal(["Always"], Shown);
        Assert.Equal("Always", Narrative.ActiveHintText);

        Play("hide_hint_bubble");
        Run(0.5);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_hint_that_was_skipped_over_shows_when_the_skip_ends()
    {
        // The skipped hint has a delay of 9 seconds, yet it must be up half a second after the
        // skip ends, and showing it must not mark the record as changed.
        Make("show_hint_bubble", "'text': 'Look up', 'enterDelay': 9").SilentExecute(Context, isRetracing: false);
        EventQueue.CallEvent(new SilentExecutionFinishedEvent(this, Record));
        Run(0.5);

        Assert.Equal(["Look up"], Shown);
        Assert.False(Record.Dirty);
    }

    private bool ShowsTagAfterLineOf(int character)
    {
        Read("dialogue_line", $"'character': {character}, 'text': 'Well?'");
        return Shown.Contains("Trust 3");
    }

    /// <summary>
    /// Reads the pixels row by row from the top. Screen coordinates count upwards and image rows
    /// downwards, hence the subtraction: on a screen 1000 high, a rectangle whose Top is 900 starts
    /// at row 100.
    /// </summary>
    private static List<Color> PixelsOf(Rect screenRect)
    {
        using var shot = Renderer.Screenshot();
        var (left, top) = ((int)screenRect.Left, (int)(Screen.Size.Y - screenRect.Top));
        return [.. from y in Enumerable.Range(top, (int)screenRect.Height) from x in Enumerable.Range(left, (int)screenRect.Width) select shot.GetPixel(x, y)];
    }
}
