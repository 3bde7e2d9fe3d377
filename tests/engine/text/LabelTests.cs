/*
 * Checks a label from markup to pixels: which tags are taken out, where lines break, how text
 * shrinks or is cut, and where carets and links lie. Make gives each test a label with font size
 * 40, and most measure it without a scene; painting and link lookup need it under a canvas. Caret
 * indices count characters of the text without its tags.
 */
using CsCheck;

namespace Vestrel.Engine.Tests;

public sealed class LabelTests : EngineTest
{
    private const string Sentence = "The tide came in before the lamps were lit, and nobody saw the boat.";

    [Theory]
    [InlineData("a <b>bold</b> <I>word</I>", "a bold word")]
    [InlineData("<color=#f00>a</color><color=#FF000080>b</color><color=\"red\">c</color>", "abc")]
    [InlineData("<Size=150%>big</Size><size=+4>!</size>", "big!")]
    [InlineData("one<br>two\\nthree\r\nfour", "one\ntwo\nthree\nfour")]
    [InlineData("I <3 you, 1 < 2 <b>> 0</b>", "I <3 you, 1 < 2 > 0")]
    [InlineData("<unknown> <color=nope> <b", "<unknown> <color=nope> <b")]
    [InlineData("</b></color>stray", "stray")]
    public void Tags_are_taken_out_and_everything_else_is_shown(string text, string plain) => Assert.Equal(plain, Make(text).PlainText);

    [Fact]
    public void Typed_text_is_shown_as_it_is()
    {
        var label = Make("<b>a<alpha=#00>\\n");
        label.RichText = false;

        Assert.Equal(label.Text, label.ShownText);
    }

    [Fact]
    public void Lines_break_between_words_and_a_box_of_the_preferred_width_does_not_wrap()
    {
        var label = Make("harbour harbour harbour");
        var word = label.PreferredSize("harbour");

        // A width of one and a half words holds one word a line, giving three lines. The result is
        // exactly one word wide, so the spaces at the breaks don't count.
        label.Size(word.X * 1.5f, 0);
        Assert.Equal(new Vector2(word.X, 3 * word.Y), label.PreferredSize(label.Text));

        label.Size(label.PreferredWidth, 0);
        Assert.Equal(word.Y, label.PreferredHeight);
        Assert.Equal(2 * word.Y, label.PreferredSize("<size=200%>a</size>b").Y);
    }

    [Fact]
    public void Any_text_stays_within_the_width_and_loses_no_letter()
    {
        // The pieces include a combining accent, half a surrogate pair and tags left open, so
        // joining them at random also gives malformed text.
        string[] pieces = ["a", "Wm", " ", "\n", "-", "<b>", "</b>", "<", ">", "e\u0301", "Ж", "日本", "😀", "\ud83d", "\\", "<size=60>"];
        var label = Make("").Size(200, 0);

        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 40].Select(parts => string.Concat(parts)).Sample(
            text =>
            {
                label.Text = text;
                Assert.InRange(label.TextBounds.Width, 0, 200.1f);
                Assert.False(label.IsCut);
            },
            threads: 1);
    }

    [Fact]
    public void The_hiding_tag_moves_without_shaping_again_or_moving_a_line_break()
    {
        var label = Make("<b>The</b> tide came in").Size(150, 0);
        var (shaped, bounds) = (label.Shaped, label.TextBounds);

        label.Text = "<b>The</b> ti<alpha=#00>de came in";

        Assert.Equal("The ti", label.ShownText);
        // Same compares references: moving the tag must reuse the shaped text, as a typewriter
        // effect would do each frame. The bounds stay too, since hidden letters keep their room.
        Assert.Same(shaped, label.Shaped);
        Assert.Equal(bounds, label.TextBounds);
    }

    [Fact]
    public void Letters_are_painted_in_their_tags_colour_and_hidden_ones_not_at_all()
    {
        var label = Make("█<color=#f00>█</color>█").Size(200, 100);
        Spawn(new Canvas().On("Canvas").With(label));
        using var picture = new Texture(200, 100);

        Color[] Painted()
        {
            Renderer.Render(label, picture);
            // Caret positions count from the label's middle, so 100 makes one a column of the
            // picture and 10 more lands inside the block letter.
            return [.. Enumerable.Range(0, 3).Select(index => picture.GetPixel(110 + (int)label.CaretRect(index).X, 50))];
        }

        Assert.Equal([Color.White, Color.Red, Color.White], Painted());

        label.Text = "█<color=#f00>█<alpha=#00></color>█";
        // The hiding outlasts the closing colour tag, so the third block isn't painted.
        Assert.Equal([Color.White, Color.Red, Color.Clear], Painted());
    }

    [Fact]
    public void A_text_shrinks_only_as_far_as_it_must_and_is_then_cut()
    {
        var label = Make(Sentence).Size(600, 80);
        (label.MinFontSize, label.Overflow) = (20, TextOverflow.Ellipsis);

        Assert.Equal((2, false), (label.LineCount, label.IsCut));
        Assert.InRange(label.FittedFontSize, 31.4f, 32.1f);

        label.Size(200, 30);
        // At the smallest size, 20, the sentence still doesn't fit, so it is cut instead of
        // shrinking further.
        Assert.Equal((1, true, 20f), (label.LineCount, label.IsCut, label.FittedFontSize));
        Assert.InRange(label.TextBounds.Width, 100, 200.1f);
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = Make("Read the <link=https://example.org/?a=b><u>terms</u></link> first").Size(800, 100);
        Scenes.Add(new Canvas().On("Canvas").With(label));
        Step();

        // The point 4 to the right of a caret lies on the letter after it. In "Read the terms
        // first", 11 falls in "terms", while 2 and 16 fall outside.
        string? LinkAfter(int index) => label.LinkAt(Canvas.LocalToScreen(label, label.CaretRect(index).Center + new Vector2(4, 0)));

        Assert.Equal((null, "https://example.org/?a=b", null), (LinkAfter(2), LinkAfter(11), LinkAfter(16)));
    }

    [Fact]
    public void A_caret_is_found_again_where_it_stands()
    {
        var label = Make("office fi\n\nend ").Size(600, 300);

        // The text has letters that fonts may join, an empty line and a space at its end, and the
        // range includes the index after the last character.
        Assert.All(Enumerable.Range(0, label.Text.Length + 1), index => Assert.Equal(index, label.CaretIndexAt(label.CaretRect(index).Center)));
        Assert.True(Make("").CaretRect(0).Height > 0);
    }

    private static Label Make(string text) => new Label { Text = text, FontSize = 40 }.On("Label");
}
