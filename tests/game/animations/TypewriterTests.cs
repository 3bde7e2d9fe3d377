/*
 * Runs the typewriter effect over a label and checks its pace, its steady layout, whole emoji,
 * completion by a click and appended text. The constructor attaches the effect to the label and
 * shows it. The tests run StartEffect as a routine, step frames and read the label in between.
 */
using Vestrel.Folivar.Animations;

namespace Vestrel.Folivar.Tests;

public sealed class TypewriterTests : ScreenTest
{
    /// <summary>
    /// Without its tags each repeat has 20 characters, spaces included, so eight make 160.
    /// </summary>
    private static readonly string Sentence = string.Concat(Enumerable.Repeat("The <b>lamp</b> was <color=#ff0000>cold</color> , ", 8));

    private readonly Label _label = new Label { FontSize = 56 }.On("Line").Size(800, 700);
    private readonly TypewriterEffect _typewriter;

    public TypewriterTests() => _typewriter = Show(_label.Add(new TypewriterEffect(_label)));

    [Fact]
    public void A_hundred_and_sixty_letters_take_two_seconds_without_reflow_or_a_visible_tag()
    {
        var (typing, start) = (_typewriter.StartRoutine(_typewriter.StartEffect(Sentence)), FrameTime.Now);
        // Taken straight after the start, so the whole text has to be laid out before its letters
        // show. Otherwise the bounds would change later.
        var (bounds, plain, shown) = (_label.TextBounds, _label.PlainText, 0);
        Assert.Equal(160, plain.Length);

        while (!typing.IsDone)
        {
            Assert.Equal((bounds, plain), (_label.TextBounds, _label.PlainText));
            Assert.InRange(_label.ShownText.Length, shown, shown + 3);
            shown = _label.ShownText.Length;
            Step();
        }

        Assert.InRange(FrameTime.Now - start, 1.9, 2.1);
        Assert.Equal(Sentence, _label.Text);
    }

    [Fact]
    public void An_emoji_is_never_cut_in_half()
    {
        const string text = "Oh \U0001F600\U0001F319\U0001F600 my \U0001F319\U0001F600";
        var typing = _typewriter.StartRoutine(_typewriter.StartEffect(text));
        while (!typing.IsDone)
        {
            // These emoji take two UTF-16 units each. A cut between the two leaves a lone
            // surrogate, which EnumerateRunes returns as the replacement character.
            Assert.DoesNotContain(System.Text.Rune.ReplacementChar, _label.Text.EnumerateRunes());
            Step();
        }

        Assert.Equal(text, _label.Text);
    }

    [Fact]
    public void A_click_completes_the_text_and_the_next_one_can_be_appended()
    {
        Show(new HitArea().On("Screen").Fill().Add(new Button { Decides = false })).Clicked.Add(_typewriter.EndEffect);   // it reads on
        var typing = _typewriter.StartRoutine(_typewriter.StartEffect(Sentence));
        Player.Touch(Screen.Bounds.Center);
        Step();
        Assert.Equal((true, Sentence), (typing.IsDone, _label.Text));

        _typewriter.StartRoutine(_typewriter.StartEffect("More", clearText: false, delay: 0.5f));
        // The line break is added at once, while the new text still waits for its delay of 0.5 s.
        Assert.Equal(Sentence + "\n", _label.Text);
        Run(1);
        Assert.Equal(Sentence + "\nMore", _label.Text);
    }
}
