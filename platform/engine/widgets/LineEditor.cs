namespace Vestrel.Engine;

/// <summary>One line of text with a caret and a selection. The caret never stands inside a composed character.</summary>
internal sealed class LineEditor
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void SetText(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    /// <summary>Selects the word at an index, or the run of spaces and marks between words that lies there.</summary>
    public void SelectWordAt(int index)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var at = Math.Clamp(index < Text.Length ? index : index - 1, 0, Text.Length - 1);
        var isWord = IsWordCharacter(Text[at]);
        var (start, end) = (at, at + 1);
        while (start > 0 && IsWordCharacter(Text[start - 1]) == isWord)
        {
            start--;
        }

        while (end < Text.Length && IsWordCharacter(Text[end]) == isWord)
        {
            end++;
        }

        (_anchor, Caret) = (start, end);
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        _anchor = selecting ? _anchor : Caret;
    }

    public void MoveLeft(bool selecting) => MoveTo(selecting || _anchor == Caret ? Previous : SelectionStart, selecting);

    public void MoveRight(bool selecting) => MoveTo(selecting || _anchor == Caret ? Next : SelectionEnd, selecting);

    /// <summary>Removes the selection or, without one, the character on one side of the caret.</summary>
    public void Erase(bool backwards)
    {
        if (_anchor == Caret)
        {
            MoveTo(backwards ? Previous : Next, selecting: true);
        }

        ReplaceSelection("");
    }

    /// <summary>Replaces the selection with as many whole characters as keep the line within the limit.</summary>
    public void Insert(string typed, int limit)
    {
        var room = Math.Max(0, limit - (Text.Length - Selection.Length));
        ReplaceSelection(typed.Length <= room ? typed : typed[..StringInfo.ParseCombiningCharacters(typed).Last(start => start <= room)]);
    }

    private void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        MoveTo(start + replacement.Length);
    }

    private static bool IsWordCharacter(char character) =>
        char.IsLetterOrDigit(character) || character == '_'
        || char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;
}
