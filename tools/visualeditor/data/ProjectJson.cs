namespace Vestrel.Folivar.VisualEditor;

/// <summary>Reads the project's JSON files off the main thread.</summary>
internal static class ProjectJson
{
    /// <summary>A file that cannot be read gives a warning and the empty text.</summary>
    public static async Task<string> LoadJson(string filePath, GameLogger logger)
    {
        try
        {
            return await Workers.Run(() => File.ReadAllText(filePath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning($"Failed to load JSON file: {filePath}: {error.Message}");
            return "";
        }
    }

    /// <exception cref="GameDataException">The file is not JSON.</exception>
    public static async Task<JsonDecoder> Open(string filePath, GameLogger logger)
    {
        try
        {
            return new JsonDecoder(await LoadJson(filePath, logger));
        }
        catch (JsonFormatException error)
        {
            throw new GameDataException(filePath, error);
        }
    }
}
