/*
 * Keeps two fixed tables, one for tags and one for genres, and answers lookups by searching them
 * for the enum value. The order of entries does not matter as long as each value appears once,
 * since a search stops at the first match.
 */
namespace Vestrel.Folivar.Story;

/// <summary>
/// Pairs a tag with the words on its label; a tag without such an entry shows no label.
/// </summary>
public sealed record StoryTagSetting(StoryTag StoryTag, string StoryTagText);

/// <param name="StoryGenreColor">Of the genre's badge, under white text, and of the transitions in its stories.</param>
public sealed record StoryGenreSetting(StoryGenre StoryGenre, string StoryGenreText, Color StoryGenreColor);

/// <summary>The words and colours of story tags and genres.</summary>
public sealed class StoryVisualsSettings
{
    /// <summary>
    /// StoryTag.None has no entry, which is what hides the label: ShouldShowTagUI gives false for
    /// it and GetStoryTagText gives an empty string.
    /// </summary>
    private readonly StoryTagSetting[] _storyTagSettings = [new(StoryTag.New, "NEW"), new(StoryTag.Updated, "UPDATED")];

    /// <summary>
    /// Every StoryGenre value has one entry here. Keep a new colour dark enough for the white text
    /// of the badge.
    /// </summary>
    private readonly StoryGenreSetting[] _storyGenreSettings =
    [
        new(StoryGenre.Romance, "Romance", Color.Hex(0xA82E57)),
        new(StoryGenre.Fantasy, "Fantasy", Color.Hex(0x5A3A9E)),
        new(StoryGenre.Thriller, "Thriller", Color.Hex(0x6B1F33)),
        new(StoryGenre.Historical, "Historical", Color.Hex(0x7A4A26)),
        new(StoryGenre.Action, "Action", Color.Hex(0xA8431F)),
        new(StoryGenre.Drama, "Drama", Color.Hex(0x6E2C6B)),
        new(StoryGenre.Supernatural, "Supernatural", Color.Hex(0x3B2F7D)),
        new(StoryGenre.Mystery, "Mystery", Color.Hex(0x174A5E)),
        new(StoryGenre.Superhero, "Superhero", Color.Hex(0x24499E)),
        new(StoryGenre.LoveTriangle, "Love Triangle", Color.Hex(0x9C2F78)),
        new(StoryGenre.SchoolLife, "School Life", Color.Hex(0x2D6A9F)),
        new(StoryGenre.OfficeRomance, "Office Romance", Color.Hex(0x4A5482)),
        new(StoryGenre.ComingOfAge, "Coming of Age", Color.Hex(0x2F7554)),
        new(StoryGenre.MessyLove, "Messy Love", Color.Hex(0xB03F4A)),
        new(StoryGenre.BadBoy, "Bad Boy", Color.Hex(0x47303F)),
        new(StoryGenre.Reincarnation, "Reincarnation", Color.Hex(0x7A4C9E)),
        new(StoryGenre.Soulmates, "Soulmates", Color.Hex(0x96467F)),
        new(StoryGenre.SliceOfLife, "Slice of Life", Color.Hex(0x17756E)),
        new(StoryGenre.Regression, "Regression", Color.Hex(0x3F5C73)),
        new(StoryGenre.EnemiesToLovers, "Enemies to Lovers", Color.Hex(0x8F2A3C)),
    ];

    public bool ShouldShowTagUI(StoryTag tag) => _storyTagSettings.Any(setting => setting.StoryTag == tag);

    /// <summary>
    /// Find returns null when nothing matches, because the settings are a reference type, and the
    /// fallback turns that into an empty string.
    /// </summary>
    public string GetStoryTagText(StoryTag tag) => Array.Find(_storyTagSettings, setting => setting.StoryTag == tag)?.StoryTagText ?? "";

    /// <summary>
    /// Returns null for a value outside the table, so callers have to handle that; otherwise they
    /// share the table's own immutable entry.
    /// </summary>
    public StoryGenreSetting? GetStoryGenreSetting(StoryGenre genre) => Array.Find(_storyGenreSettings, setting => setting.StoryGenre == genre);
}
