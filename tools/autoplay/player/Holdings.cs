namespace Vestrel.Autoplay;

/// <summary>
/// What the player has, as a JSON document of the game's own (its saved state as it would save it now, the device's preferences),
/// compared member by member: everything counts but the figures that only count reports or what was shown, which change while the
/// player only looks.
/// </summary>
public static class Holdings
{
    /// <summary>Members left out wherever they lie, by name, and why nothing that the player has is in them.</summary>
    public static IReadOnlyDictionary<string, string> Uncounted { get; } = new Dictionary<string, string>
    {
        ["analyticsEventsSentCount"] = "how many reports went out",
        ["queuedEventNames"] = "reports waiting to go out",
        ["queuedEventData"] = "reports waiting to go out",
        ["popupShown"] = "an offer that a screen on the way showed notes that it was shown",
        ["startTimestamp"] = "an offer shown on the way notes when its time began",
        ["endTimestamp"] = "an offer shown on the way notes when its time ends",
        ["completedTutorials"] = "a tip that was shown: Escape puts it away as its button does, and it grants nothing",
        ["shownHints"] = "a hint that reading on showed",
        ["seenComingSoonIds"] = "a story's coming-soon card that was shown",
        ["hasShownMemoryAlbumIntro"] = "the album's news, which was shown",
        ["eventIntroShown"] = "a season's news, which was shown",
        ["lastSeenExperiencePoints"] = "how far the level bar was last shown filling",
        ["currentCount"] = "how far a quest has come, counting what the player did, such as a visit to the profile: what it pays counts once collected",
        ["completed"] = "a quest that its count completed, whose Collect now waits for the player",
        ["resourceItems"] = "what a quest that its count completed will pay once collected",
    };

    /// <summary>
    /// Members whose own members may come but never go: a gift that a screen put aside as owed as it showed, which the player has from
    /// then on; taken in, it counts in the currencies instead.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Accruing { get; } = new Dictionary<string, string>
    {
        ["pendingResources"] = "the gifts owed, which a popup or an end screen puts aside as it shows",
    };

    /// <summary>What reading on moves, as a tap on the page does: where the episode stands and the lines behind it.</summary>
    public static IReadOnlyDictionary<string, string> ReadOn { get; } = new Dictionary<string, string>
    {
        ["currentInstructionId"] = "the line that the episode stands at",
        ["completedInstructionIds"] = "the lines read",
    };

    /// <summary>The first member that differs, by its path, with both values; nothing when the two hold the same.</summary>
    /// <param name="readingOn">Whether reading on may have moved the episode on meanwhile (<see cref="ReadOn"/>).</param>
    /// <exception cref="JsonFormatException">Either is no JSON document.</exception>
    public static string? FirstDifference(string before, string after, bool readingOn = false) =>
        new Comparison(readingOn).Of(JsonNode.Parse(before), JsonNode.Parse(after), "", accrues: false);

    private sealed class Comparison(bool readingOn)
    {
        public string? Of(JsonNode before, JsonNode after, string path, bool accrues) => (before, after) switch
        {
            (JsonObject was, JsonObject now) => Of(was, now, path, accrues),
            (JsonArray was, JsonArray now) => Enumerable.Range(0, Math.Max(was.Count, now.Count))
                .Select(index => index < was.Count && index < now.Count
                    ? Of(was[index], now[index], $"{path}[{index}]", accrues: false)
                    : Differs($"{path}[{index}]", index < was.Count ? was[index] : null, index < now.Count ? now[index] : null))
                .FirstOrDefault(difference => difference is not null),
            _ => before.GetType() == after.GetType() && before.ToString() == after.ToString() ? null : Differs(path, before, after),
        };

        private string? Of(JsonObject before, JsonObject after, string path, bool accrues) =>
            before.Keys.Union(after.Keys).Where(Counts)
                .Select(key => (before.HasKey(key), after.HasKey(key)) switch
                {
                    (true, true) => Of(before[key], after[key], Join(path, key), Accruing.ContainsKey(key)),
                    (false, true) when accrues => null,
                    var (was, now) => Differs(Join(path, key), was ? before[key] : null, now ? after[key] : null),
                })
                .FirstOrDefault(difference => difference is not null);

        private bool Counts(string key) => !Uncounted.ContainsKey(key) && !(readingOn && ReadOn.ContainsKey(key));
    }

    private static string Join(string path, string key) => path.Length == 0 ? key : $"{path}.{key}";

    private static string Differs(string path, JsonNode? was, JsonNode? now) => $"{path}: {Shown(was)} became {Shown(now)}";

    private static string Shown(JsonNode? value) => value?.ToString() switch
    {
        null => "nothing",
        { Length: > 120 } text => $"{text[..117]}...",
        var text => text,
    };
}
