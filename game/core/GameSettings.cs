namespace Vestrel.Folivar.Core;

/// <summary>What the content folder's settings.json says. A key that it lacks reads as empty, false or zero.</summary>
public sealed class GameSettings(JsonNode document)
{
    public const string FileName = "settings.json";

    public JsonNode this[string key] => document[key];

    public StorageEncryptionSettings Encryption => new JsonDecoder(document).Read("encryption", new StorageEncryptionSettings());

    /// <exception cref="InvalidDataException">The file is missing or broken; the message names it.</exception>
    public static GameSettings Load()
    {
        var path = Path.Combine(Runtime.ContentFolder, FileName);
        try
        {
            return new GameSettings(JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonFormatException("It holds no settings."));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonFormatException)
        {
            throw new InvalidDataException($"{path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>A key or an id of an outside service.</summary>
    public string Service(string name) => document["services"][name].AsText;

    public string Link(string name) => document["links"][name].AsText;
}
