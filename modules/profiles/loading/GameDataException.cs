namespace Vestrel.Profiles;

/// <summary>A game-data file cannot be used. The message names the file, and the line where that is known.</summary>
public sealed class GameDataException(string path, Exception cause)
    : Exception($"The game data file {Path.GetFileName(path)} cannot be loaded{LineOf(cause)}: {cause.Message}", cause)
{
    private static string LineOf(Exception cause) => cause is JsonFormatException { Line: > 0 and var line } ? $" (line {line})" : "";
}
