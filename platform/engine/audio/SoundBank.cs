namespace Vestrel.Engine;

/// <summary>The events and state loops of one file in the "SoundBanks" folder.</summary>
internal sealed class SoundBank
{
    private SoundBank(string name, JsonNode data)
    {
        var bus = data["bus"].AsText;
        Events = Members(data["events"]).ToDictionary(cue => cue.Key, cue => new SoundCue(cue.Value, name, bus));
        States = Members(data["states"])
            .SelectMany(
                group => Members(group.Value), (group, cue) => (State: (group.Key, cue.Key), Cue: new SoundCue(cue.Value, name, bus)))
            .ToDictionary(entry => entry.State, entry => entry.Cue);
    }

    public Dictionary<string, SoundCue> Events { get; }

    public Dictionary<(string Group, string Value), SoundCue> States { get; }

    public static SoundBank? Load(string name)
    {
        // Names come from story files, so they are matched against the folder and never made into a path.
        var files = ContentScan.FilesUnder(Path.Combine(Catalogue.AssetsFolder, "SoundBanks"));
        if (files.FirstOrDefault(file => Path.GetFileName(file) == name + ".json") is not { } path)
        {
            return null;
        }

        try
        {
            return new SoundBank(name, JsonNode.Parse(File.ReadAllText(path)));
        }
        catch (Exception error) when (error is JsonFormatException or IOException)
        {
            Log.Error($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    private static IEnumerable<KeyValuePair<string, JsonNode>> Members(JsonNode node) => node as JsonObject ?? [];
}
