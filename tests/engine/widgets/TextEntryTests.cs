/*
 * Drives text fields and a dropdown by taps, keys and single pointer events. ShowField builds a
 * field named "Name" that holds "Robin", with its label at "Text" and the caret below it at
 * "Text/Caret"; the tests look these paths up. Tapping the field or calling BeginEditing selects
 * the old text, so the first typing replaces it. Caret tests step frame by frame, 60 to the
 * second, and note whether it is drawn.
 */
namespace Vestrel.Engine.Tests;

public sealed class TextEntryTests : ScreenTest
{
    /// <summary>
    /// The limit of 6 counts UTF-16 units. An emoji takes two, so after "Annab" it would make 7 and
    /// is left out whole; Backspace likewise removes both halves.
    /// </summary>
    [Theory]
    [InlineData("Bo", "", "Bo")]                      // the old text was selected
    [InlineData("Annabella", "", "Annabe")]           // the limit
    [InlineData("Annab😀", "", "Annab")]              // never half a character
    [InlineData("A😀", "Backspace", "A")]
    [InlineData("a\nb", "Home Right Delete", "a")]
    public void A_field_edits_whole_characters_within_its_limit(string typed, string keys, string expected)
    {
        var field = ShowField();
        field.CharacterLimit = 6;

        Player.Tap("@Name");
        Player.Type(typed);
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Player.Press(Enum.Parse<Key>(key));
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_long_pasted_line_keeps_its_caret_in_view_until_enter_submits_it()
    {
        var field = ShowField();
        string? submitted = null;
        field.Submitted.Add(text => submitted = text);
        // Eighty wide letters can't fit a field 600 wide, so the text has to shift for the caret
        // at its end to stay inside.
        Shell.Clipboard = new string('w', 80);

        Player.Tap("@Name");
        Player.Press(Key.V, KeyModifiers.Control);
        Assert.True(field.SceneObject.WorldBounds.Contains(field.SceneObject.Find("Text/Caret")!.WorldBounds.Center));
        Player.Press(Key.Enter);

        Assert.Equal(Shell.Clipboard, submitted);
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void A_field_opened_with_its_text_selected_shows_a_blinking_caret_at_its_end()
    {
        var field = ShowField();
        var (label, caret) = (field.SceneObject.Find("Text")!.Require<Label>(), field.SceneObject.Find("Text/Caret")!);
        field.BeginEditing();

        var seen = new List<bool>();
        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            // Caret index 5 is the end of "Robin". The drawn caret must be thin and stand within 6
            // pixels of it.
            seen.Add(Renderer.TryGetVisibleRect(caret, out var drawn)
                && drawn.Width < 6 && Math.Abs(drawn.Center.X - Canvas.LocalToScreen(label.SceneObject, label.CaretRect(5).Min).X) < 6);
        }

        Assert.Equal("Robin", field.Text);
        Assert.True(seen[0], "No caret at the end of the selected text as the field takes the keyboard.");
        Assert.Contains(false, seen);
        Assert.True(seen[^1]);
    }

    [Theory]
    [InlineData("key that does nothing")]
    [InlineData("typing")]
    [InlineData("press")]
    public void A_caret_left_alone_stops_blinking_lit_until_the_next_key_or_press(string wake)
    {
        var field = ShowField();
        var caret = field.SceneObject.Find("Text/Caret")!;
        field.BeginEditing();

        // It still blinks during the first 9.5 seconds. After one more second it must stay lit and
        // ask for no frames.
        Assert.Contains(false, Watch(seconds: 9.5));
        Run(1);
        Redraw.Done();
        Assert.DoesNotContain(false, Watch(seconds: 5));
        Assert.False(Redraw.IsNeeded, "A caret that rests asks for frames.");

        // Right is taken by the field only once the player has aimed at it: until then it changes nothing.
        Action act = wake switch
        {
            "key that does nothing" => () => Player.Press(Key.Right),
            "typing" => () => Player.Type("Wren"),
            _ => () => Player.Tap("@Name"),
        };
        act();
        var afterwards = Watch(seconds: 9);
        // Waking restarts the blink in its lit half, so the caret shows at once.
        Assert.True(afterwards[0]);
        Assert.Contains(false, afterwards);
        // "Wren" replaces the text because "Robin" was still selected; the other two ways leave it
        // alone.
        Assert.Equal(wake == "typing" ? "Wren" : "Robin", field.Text);
        // Nine seconds have passed since the waking. The first of these two may still blink, so
        // just the last 60 frames, the final second, must be lit.
        Assert.DoesNotContain(false, Watch(seconds: 2)[^60..]);

        List<bool> Watch(double seconds)
        {
            var seen = new List<bool>();
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                Step();
                seen.Add(Renderer.IsVisible(caret));
            }

            return seen;
        }
    }

    [Theory]
    [InlineData(0.2, "Mary Jo Lee")]       // a double click selects the word under it
    [InlineData(1.0, "Mary AJonn Lee")]    // two clicks apart only place the caret
    public void A_double_click_selects_the_word_under_the_pointer(double secondsApart, string expected)
    {
        var field = ShowField();
        var label = field.SceneObject.Find("Text")!.Require<Label>();
        field.Text = "Mary Ann Lee";
        // Index 6 lies between "A" and "nn", inside the word "Ann".
        var point = Canvas.LocalToScreen(label.SceneObject, (label.CaretRect(6).Min + label.CaretRect(6).Max) / 2);

        Player.Tap("@Name");
        // Keeps the tap that opened the field from counting as the first click of a double click.
        Run(1);
        // Presses twice: once straight away, then again after the given time. Press and release
        // each get a frame of their own.
        foreach (var wait in new[] { 0, secondsApart })
        {
            Run(wait);
            HostInput.PressPointer(point);
            Step();
            HostInput.ReleasePointer(point);
            Step();
        }

        Player.Type("Jo");
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_dropdown_picks_from_its_list_and_escape_closes_only_the_list()
    {
        var caption = new Label().On("Caption").Fill();
        var dropdown = Show(new HitArea().On("Mood").Place(Anchor.Bottom).Size(500, 90).With(caption).Add(new Dropdown(caption)));
        dropdown.Options = [.. Enumerable.Range(1, 30).Select(number => $"Mood {number}")];
        // Indices start at 0, so this is "Mood 25", and picking "Mood 23" announces 22. It is set
        // before anyone listens, so Single sees just the pick.
        dropdown.Index = 24;
        List<int> announced = [];
        dropdown.Changed.Add(announced.Add);

        Player.Tap("@Mood");
        Player.Tap("Mood 23");
        Assert.Equal((22, "Mood 23", false), (announced.Single(), caption.Text, dropdown.IsOpen));

        Player.Tap("@Mood");
        Player.Drag(Target.At(0.5f, 0.8f), Target.At(0.5f, 0.9f));
        // A drag within the open list neither picks an entry nor closes it.
        Assert.True(dropdown.IsOpen);
        HostInput.PressKey(Key.Escape);
        Step();
        // The list uses up the Escape key, so whatever asks for it afterwards, such as a screen
        // behind, doesn't close as well.
        Assert.Equal((false, false), (dropdown.IsOpen, Input.WasPressed(Key.Escape)));
    }

    private TextField ShowField()
    {
        var label = new Label { Alignment = Anchor.Left }.On("Text").Fill();
        return Show(new HitArea().On("Name").Size(600, 100).With(label).Add(new TextField(label) { Text = "Robin" }));
    }
}
