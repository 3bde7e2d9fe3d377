namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's title set as on a book: broken near its middle, with the second line in gold.</summary>
public sealed class StoryTitleText() : LocalizedText(LocalizationTables.UI)
{
    protected override string Present(string text)
    {
        var spaces = Enumerable.Range(0, text.Length).Where(index => text[index] == ' ');
        var cut = spaces.OrderBy(index => Math.Abs(2 * index - text.Length)).FirstOrDefault();
        return cut == 0 ? text : $"{text[..cut]}\n<color=#F6B93F>{text[(cut + 1)..]}</color>";
    }
}
