namespace Vestrel.Engine.Tests;

public sealed class TextEntryTests : ScreenTest
{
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
        Shell.Clipboard = new string('w', 80);

        Player.Tap("@Name");
        Player.Press(Key.V, KeyModifiers.Control);
        Assert.True(field.SceneObject.WorldBounds.Contains(field.SceneObject.Find("Text/Caret")!.WorldBounds.Center));
        Player.Press(Key.Enter);

        Assert.Equal(Shell.Clipboard, submitted);
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void A_dropdown_picks_from_its_list_and_escape_closes_only_the_list()
    {
        var caption = new Label().On("Caption").Fill();
        var dropdown = Show(new HitArea().On("Mood").Place(Anchor.Bottom).Size(500, 90).With(caption).Add(new Dropdown(caption)));
        dropdown.Options = [.. Enumerable.Range(1, 30).Select(number => $"Mood {number}")];
        dropdown.Index = 24;
        List<int> announced = [];
        dropdown.Changed.Add(announced.Add);

        Player.Tap("@Mood");
        Player.Tap("Mood 23");
        Assert.Equal((22, "Mood 23", false), (announced.Single(), caption.Text, dropdown.IsOpen));

        Player.Tap("@Mood");
        Player.Drag(Target.At(0.5f, 0.8f), Target.At(0.5f, 0.9f));
        Assert.True(dropdown.IsOpen);
        HostInput.PressKey(Key.Escape);
        Step();
        Assert.Equal((false, false), (dropdown.IsOpen, Input.WasPressed(Key.Escape)));
    }

    private TextField ShowField()
    {
        var label = new Label { Alignment = Anchor.Left }.On("Text").Fill();
        return Show(new HitArea().On("Name").Size(600, 100).With(label).Add(new TextField(label) { Text = "Robin" }));
    }
}
