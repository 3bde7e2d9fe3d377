namespace Vestrel.Folivar.MainMenu;

/// <summary>A story's genre or tag on a coloured plate.</summary>
public sealed class MainStoryInfoCellGenreTag(Graphic plate, LocalizedText label) : VyrnBehaviour
{
    public void Init(Color color, string text)
    {
        plate.Color = color;
        label.SetText(text);
    }

    public void Init(StoryGenreSetting? genre) => Init(genre?.StoryGenreColor ?? Palette.Twilight, genre?.StoryGenreText ?? "");
}
