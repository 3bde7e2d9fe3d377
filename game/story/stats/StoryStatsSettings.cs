/*
 * Turns the counts of picked emojis into a player title. GetPlayerTitle sorts the emojis by count,
 * joins their ids into a ranking key and looks that up in PlayerTitles. The key's form must match
 * the table's exactly, or the default title is given.
 */
namespace Vestrel.Folivar.Story;

/// <summary>What the three emojis stand for, and the title that each ranking of them earns the player.</summary>
public sealed class StoryStatsSettings
{
    public IReadOnlyList<string> StatDescriptions { get; init; } =
    [
        "Kind: the times you followed your heart.",
        "Bold: the times you leapt before you looked.",
        "Clever: the times you thought your way through.",
    ];

    /// <summary>By ranking: the emoji ids from the most picked down, joined by ">" or, for equal counts, "=".</summary>
    public IReadOnlyDictionary<string, string> PlayerTitles { get; init; } = new Dictionary<string, string>
    {
        ["0>1>2"] = "Brave Heart",
        ["0>2>1"] = "Gentle Sage",
        ["0>1=2"] = "True Romantic",
        ["1>0>2"] = "Fierce Protector",
        ["1>2>0"] = "Daring Schemer",
        ["1>0=2"] = "Born Firebrand",
        ["2>0>1"] = "Thoughtful Friend",
        ["2>1>0"] = "Cool Strategist",
        ["2>0=1"] = "Master Sleuth",
        ["0=1>2"] = "Passionate Dreamer",
        ["0=2>1"] = "Quiet Peacemaker",
        ["1=2>0"] = "Charming Rogue",
    };

    /// <summary>
    /// Given when all three counts are equal, also when nothing was picked: the key is then
    /// "0=1=2", the one ranking that the table leaves out.
    /// </summary>
    public string DefaultTitle { get; init; } = "Benevolent Idealist";

    public string GetStatDescription(int index) => StatDescriptions[index];

    public string GetPlayerTitle(IReadOnlyDictionary<int, int> emojiSelectionCount) =>
        PlayerTitles.GetValueOrDefault(BuildPlayerTitleKey(BuildSortedEmojiCounts(emojiSelectionCount)), DefaultTitle);

    /// <summary>
    /// Emojis that were never picked get the count 0 and still take part. The sort is stable, so
    /// tied emojis stay in id order and a tie is written "0=2", not "2=0".
    /// </summary>
    private static List<EmojiCount> BuildSortedEmojiCounts(IReadOnlyDictionary<int, int> counts) =>
    [
        .. Enumerable.Range(0, PlayerConstants.EmojiCount)
            .Select(id => new EmojiCount(id, counts.GetValueOrDefault(id)))
            .OrderByDescending(emoji => emoji.Count),
    ];

    /// <summary>
    /// Counts of 2, 5 and 2 for the ids 0, 1 and 2 sort to 1, 0, 2 and group into 1 and 0=2. The
    /// key is "1&gt;0=2", which earns "Born Firebrand".
    /// </summary>
    private static string BuildPlayerTitleKey(List<EmojiCount> ranking) =>
        string.Join('>', ranking.GroupBy(emoji => emoji.Count, emoji => emoji.EmojiId).Select(tied => string.Join('=', tied)));

    private readonly record struct EmojiCount(int EmojiId, int Count);
}
