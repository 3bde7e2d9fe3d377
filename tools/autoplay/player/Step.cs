using System.Text.RegularExpressions;

namespace Vestrel.Autoplay;

/// <summary>One line of a script, read word by word.</summary>
public sealed class Step(string place, string line)
{
    // A quoted text (with \" and \\ inside), a comment, or a bare word.
    private static readonly Regex Word = new("""
        "(?:[^"\\]|\\.)*"|#.*|\S+
        """);

    private static readonly Regex Escape = new("""\\(["\\])""");

    private readonly Queue<string> _words = new(Word.Matches(line).Select(match => match.Value).Where(word => word[0] != '#'));

    public bool IsAtEnd => _words.Count == 0;

    public string ReadWord() => _words.TryDequeue(out var word) ? word : throw new StepFailedException("the step is incomplete");

    public string ReadText() => ReadWord() is ['"', .. var text, '"']
        ? Escape.Replace(text, "$1")
        : throw new StepFailedException("a text in double quotes was expected");

    /// <summary>Reads the word if it comes next, and answers whether it did.</summary>
    public bool ReadOptional(string word) => _words.TryPeek(out var next) && next == word && _words.TryDequeue(out _);

    public string ReadPath() => NextStartsWith('"') ? ReadText() : ReadWord();

    /// <summary>All that is left of the step, with its quotes and backslashes.</summary>
    public string ReadRest() => IsAtEnd ? "" : $"{ReadWord()} {ReadRest()}".TrimEnd();

    public float ReadNumber() => float.TryParse(ReadWord(), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw new StepFailedException("a number was expected");

    public PointTarget ReadPoint() => Target.At(ReadNumber(), ReadNumber());

    public Target ReadTarget() =>
        NextStartsWith('"') ? new TextTarget(ReadText())
        : NextStartsWith('@') ? new NamedTarget(ReadWord()[1..])
        : ReadPoint();

    /// <summary>A key's name, after any of "Shift+" and "Control+".</summary>
    public KeyStroke ReadKey()
    {
        var names = ReadWord().Split('+');
        return new KeyStroke(Named<Key>(names[^1]), names[..^1].Aggregate(KeyModifiers.None, (all, name) => all | Named<KeyModifiers>(name)));
    }

    public void ReadEnd()
    {
        if (!IsAtEnd)
        {
            throw new StepFailedException($"'{_words.Peek()}' is one word too many");
        }
    }

    public override string ToString() => $"{place}: {line.Trim()}";

    private static T Named<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) ? value : throw new StepFailedException($"there is no key '{name}'");

    private bool NextStartsWith(char first) => _words.TryPeek(out var word) && word[0] == first;
}
