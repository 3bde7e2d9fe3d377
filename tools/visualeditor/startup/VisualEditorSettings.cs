/*
 * Holds the project folder, the Python interpreter and the fixed relative paths of the project's
 * files. The two settable paths change while the editor runs, and code that shares the instance
 * sees the change at its next read. Full paths are therefore put together on demand from
 * ProjectPath.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Where the project is, and where things are in it.</summary>
internal sealed class VisualEditorSettings
{
    public const string ProjectPathKey = "ProjectPath";

    /// <summary>
    /// Empty means that no project is chosen. SetProjectPathPopup stores an absolute path here.
    /// </summary>
    public string ProjectPath { get; set; } = "";

    public string PythonPath { get; set; } = "/usr/bin/python3";

    public ThumbnailSettings ThumbnailSettings { get; init; } = new();

    // Under the project folder

    public string AssetsPath { get; init; } = "Folivar/Assets/";

    public string CharacterCapturePath { get; init; } = "CharacterImages/";

    public string LogsOutputPath { get; init; } = "Logs/";

    // Under the project's assets

    public string ProfilesDirectoryPath { get; init; } = "Resources/Profiles/";

    public string ParametersPath { get; init; } = "Resources/Profiles/parameters.json";

    public string LookConfigPath { get; init; } = "GameData/characterLookConfig.json";

    public string ColorMappingPath { get; init; } = "GameData/characterColorMapping.json";

    public string CharacterTexturesPath { get; init; } = "Art/Characters/Textures/";

    public string ClosetThumbnailsPath { get; init; } = "Art/Characters/Thumbnails/";

    public string ClosetColorsProviderPath { get; init; } = ClosetColorsProvider.AssetPath;

    public string ProjectAssetsPath => Path.Combine(ProjectPath, AssetsPath);

    /// <summary>
    /// With the project at "/work/game", InAssets("GameData", "a.json") gives
    /// "/work/game/Folivar/Assets/GameData/a.json". A rooted segment would discard all that stands
    /// before it.
    /// </summary>
    public string InAssets(params ReadOnlySpan<string> path) => Path.Combine([ProjectAssetsPath, .. path]);

    /// <summary>
    /// The mark of a project is the assets folder inside it; the files within are not checked.
    /// </summary>
    public bool IsProject(string? folder) => !string.IsNullOrEmpty(folder) && Directory.Exists(Path.Combine(folder, AssetsPath));
}

internal sealed record VisualEditorSettingsAccessor(VisualEditorSettings Settings);
