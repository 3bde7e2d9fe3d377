using System.Text.RegularExpressions;

namespace Vestrel.Folivar.Animations;

/// <summary>Types a text letter by letter. The untyped rest is laid out but transparent, so the lines never reflow.</summary>
public sealed class TypewriterEffect(Label label) : VyrnBehaviour
{
    private const string AlphaTag = "<alpha=#00>";

    private static readonly Regex TagOrEscape = new(@"<.*?>|\\.");

    private Routine? _typing;

    public int LettersPerSecond { get; init; } = 80;

    /// <summary>The whole text, as it shows when typing is complete.</summary>
    public string Writer { get; set; } = "";

    /// <summary>Steps that end when the text is typed or <see cref="EndEffect"/> has cut it short.</summary>
    public IEnumerator StartEffect(string text, bool clearText = true, float delay = 0)
    {
        StopAndResetRoutine(ref _typing);
        label.Text = clearText ? "" : Writer + "\n";
        Writer = label.Text + text;
        _typing = StartRoutine(Type(delay));
        yield return _typing;
    }

    public void EndEffect()
    {
        StopAndResetRoutine(ref _typing);
        label.Text = Writer;
    }

    public void ClearText() => label.Text = "";

    public Vector2 GetPreferredTextSize(string text) => label.PreferredSize(text);

    public void SetTextStyle(FontStyle fontStyle) => label.Style = fontStyle;

    private static bool IsInsideTag(int index, Match tag) => index >= tag.Index && index < tag.Index + tag.Length;

    private IEnumerator Type(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        var text = Writer;
        var (startCharacterIndex, totalCharacters) = (label.Text.Length, text.Length);
        var tagsAndEscapes = TagOrEscape.Matches(text).ToList();
        var (timePassed, currentLetterCount) = (0.0, startCharacterIndex);

        while (currentLetterCount < totalCharacters)
        {
            timePassed += FrameTime.Delta;
            var due = startCharacterIndex + (int)(timePassed * LettersPerSecond);
            currentLetterCount = Math.Clamp(due, currentLetterCount, totalCharacters);

            while (tagsAndEscapes.Find(tag => IsInsideTag(currentLetterCount, tag)) is { } tag)
            {
                // A tag costs no time: the clock is put forward by as much as was skipped.
                var skipped = Math.Min(tag.Length, totalCharacters - currentLetterCount);
                currentLetterCount += skipped;
                timePassed += (double)skipped / LettersPerSecond;
            }

            InsertAlphaTag(text, currentLetterCount);
            yield return null;
        }

        label.Text = Writer;
    }

    private void InsertAlphaTag(string text, int index)
    {
        // An emoji is two units long; cut in half it would be laid out as two unknown characters.
        var splitsCharacter = index > 0 && char.IsSurrogatePair(text, index - 1);
        label.Text = text.Insert(splitsCharacter ? index - 1 : index, AlphaTag);
    }
}
