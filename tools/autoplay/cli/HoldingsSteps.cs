using Vestrel.Savegame;

namespace Vestrel.Autoplay;

/// <summary>
/// "remember" notes what the player has now: the saved state as the game would save it at this moment, and the device's preferences,
/// which keep the account and what the phone allows. "unchanged" fails, with the first difference, where anything of it has changed
/// since, leaving out what only counts time or reports (<see cref="Holdings.Uncounted"/>). "unchanged but reading" also leaves
/// out where the episode stands, which a reader's Space moves on as a tap on the page does.
/// </summary>
internal sealed class HoldingsSteps
{
    private string? _remembered;

    public Action? Read(string verb, Step step) => verb switch
    {
        "remember" => () => _remembered = Now(),
        "unchanged" when step.ReadOptional("but") => step.ReadWord() == "reading"
            ? () => Check(readingOn: true)
            : throw new StepFailedException("'but reading' was expected"),
        "unchanged" => () => Check(readingOn: false),
        _ => null,
    };

    private void Check(bool readingOn)
    {
        var remembered = _remembered ?? throw new StepFailedException("nothing was remembered before");
        if (Holdings.FirstDifference(remembered, Now(), readingOn) is { } difference)
        {
            throw new StepFailedException($"what the player has changed: {difference}");
        }
    }

    private static string Now()
    {
        var saves = Scenes.Find<SaveController>() ?? throw new StepFailedException("the game keeps no saved state yet");
        Preferences.Save();
        var preferences = Path.Join(Runtime.DataFolder, Preferences.FileName);
        var holdings = new JsonObject
        {
            ["save"] = JsonNode.Parse(saves.EncodeStates()),
            ["preferences"] = File.Exists(preferences) ? JsonNode.Parse(File.ReadAllText(preferences)) : new JsonObject(),
        };
        return holdings.ToString();
    }
}
