/*
 * Reads an episode as a list of entries and searches the ways through it for broken links,
 * unreachable entries and speakers who are not on the scene. FaultsOfFlow keeps a stack of
 * positions with the cast that arrives there; WaysOn gives the entries that can follow, and
 * CastAfter the cast they start with. Checkpoints are judged apart, by their neighbour in the
 * file.
 */
namespace Vestrel.Folivar.Tests;

/// <summary>An episode file as a graph: which entry can follow which.</summary>
internal sealed class EpisodeScript(string text)
{
    /// <summary>
    /// Marks a way that goes on to the next entry in the file instead of to an id.
    /// </summary>
    private const int FileOrder = -1;

    public List<JsonNode> Entries { get; } = [.. Elements(JsonNode.Parse(text))];

    /// <summary>The entries, and the instructions that they spawn.</summary>
    public IEnumerable<JsonNode> Instructions => Entries.SelectMany(entry => Elements(entry["instructions"]).Prepend(entry));

    public IEnumerable<string> OptionUids =>
        Instructions.SelectMany(entry => Elements(entry["options"])).Select(option => option["uid"].AsText);

    /// <summary>
    /// Anything that is not an array, such as an absent key, gives no elements, so callers need not
    /// check for it.
    /// </summary>
    public static IEnumerable<JsonNode> Elements(JsonNode node) => node as JsonArray ?? [];

    public static string Report(JsonNode entry, string fault) => $"{entry["type"].AsText} {entry["id"].AsInt}: {fault}";

    /// <summary>Follows every way through the episode, keeping track of who is on the scene.</summary>
    public IEnumerable<string> FaultsOfFlow()
    {
        var faults = Entries.GroupBy(entry => entry["id"].AsInt).Where(same => same.Count() > 1)
            .Select(same => Report(same.Last(), "the id is repeated")).ToList();
        var castAt = new Dictionary<int, HashSet<int>>();
        var ways = new Stack<(int Position, int[] Cast)>([(0, [])]);
        while (ways.TryPop(out var way))
        {
            // A way ends after the last entry, or where it lacks nobody already known there. Going
            // on only when the set shrinks is also what ends loops in the script.
            if (way.Position == Entries.Count || (castAt.TryGetValue(way.Position, out var known) && known.IsSubsetOf(way.Cast)))
            {
                continue;
            }

            var entry = Entries[way.Position];
            var cast = castAt[way.Position] = [.. way.Cast.Intersect(known?.ToArray() ?? way.Cast)];
            if (entry["type"].AsText is "dialogue_line" or "choice" or "show_media" && !cast.Contains(entry["character"].AsInt))
            {
                faults.Add(Report(entry, "the speaker has not entered"));
            }

            foreach (var (next, castThere) in WaysOn(entry, [.. cast]))
            {
                // With a repeated id the first entry in the file is taken; an unknown id gives -1.
                var position = next == FileOrder ? way.Position + 1 : Entries.FindIndex(other => other["id"].AsInt == next);
                if (position < 0)
                {
                    faults.Add(Report(entry, $"nothing has the id {next}"));
                }
                else
                {
                    ways.Push((position, castThere));
                }
            }
        }

        faults.AddRange(Entries.Where((_, position) => !castAt.ContainsKey(position)).Select(entry => Report(entry, "nothing leads here")));
        return faults.Concat(FaultsOfSnapshots()).Distinct();
    }

    /// <summary>
    /// Compares each entry with the one above it in the file, so a checkpoint at the very top is
    /// not examined. A line that has a "next" does not count as plain.
    /// </summary>
    private IEnumerable<string> FaultsOfSnapshots() =>
        from pair in Entries.Zip(Entries.Skip(1))
        where pair.Second["type"].AsText is "checkpoint" or "decision_point"
        where pair.First["type"].AsText is not ("dialogue_line" or "narration") || pair.First.HasKey("next")
        select Report(pair.Second, "no plain line stands before it");

    // A branch without a "next" leads to the id 0, which is then reported.
    private static IEnumerable<(int Next, int[] Cast)> WaysOn(JsonNode entry, int[] cast)
    {
        // Used only by choices and "if"; an "if" also goes on in file order, for when no condition
        // holds.
        var branches = Elements(entry["options"]).Concat(Elements(entry["conditions"])).Select(branch => branch["next"].AsInt);
        var following = entry["type"].AsText switch
        {
            "choice" or "visual_choice" => branches,
            "if" => branches.Append(FileOrder),
            _ => [entry.HasKey("next") ? entry["next"].AsInt : FileOrder],
        };
        var ways = following.Select(next => (next, CastAfter(entry, cast)));
        // Declining leaves the cast as it was before the entry, so a declined call brings no
        // participants in.
        return entry.HasKey("declineNextId") ? ways.Append((entry["declineNextId"].AsInt, cast)) : ways;
    }

    /// <summary>
    /// Calls and chats replace the cast with their participants, and their end empties it, so
    /// speakers must enter again. A call without "answered" counts as answered. A spawn applies its
    /// instructions one after another, each to the cast left by the one before.
    /// </summary>
    private static int[] CastAfter(JsonNode entry, int[] cast) => entry["type"].AsText switch
    {
        "enter" => [.. cast, entry["character"].AsInt],
        "exit" => [.. cast.Except([entry["character"].AsInt])],
        "scene" or "start_frames" or "end_frames" or "end_phone" or "end_texting" => [],
        "start_phone" when entry.HasKey("answered") && !entry["answered"].AsBool => cast,
        "start_phone" or "start_texting" => [.. Elements(entry["participants"]).Select(participant => participant["character"].AsInt)],
        "spawn" => Elements(entry["instructions"]).Aggregate(cast, (soFar, spawned) => CastAfter(spawned, soFar)),
        _ => cast,
    };
}
