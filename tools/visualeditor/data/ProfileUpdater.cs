/*
 * Puts one changed record into its category's JSON file. SaveProfile chains each save to the
 * latest one of the same profile type, and SaveAfter waits for that one, reads the file, swaps the
 * record in and has SaveJson write the text on a worker. The chain lives in a static table, so
 * every updater shares it. Because the file is read only once the earlier save has ended, two
 * quick saves can't each write back a list that lacks the other's record.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>
/// Saves one record into its category's file. It works on the file as it is now, so whatever else that holds is carried over.
/// </summary>
internal sealed class ProfileUpdater(VisualEditorSettings settings)
{
    private const int IndentStep = 2;
    private const string IdKey = "id";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ProfileUpdater>(ColorPalette.Forrest);
    private static readonly Dictionary<Type, Task> LatestSaves = [];

    static ProfileUpdater() => StaticState.OnReset(LatestSaves.Clear);

    /// <summary>Answers whether the record reached the file. The saves of a category run one after another.</summary>
    public Task<bool> SaveProfile(Profile profile, Type profileType)
    {
        // A type with no save yet gets a completed task, so its first save goes straight on.
        var save = SaveAfter(LatestSaves.GetValueOrDefault(profileType, Task.CompletedTask), profile, profileType);
        LatestSaves[profileType] = save;
        return save;
    }

    private static JsonArray InsertUpdatedProfile(IEnumerable<JsonNode> existingEntries, Profile profile)
    {
        var encoder = new JsonEncoder();
        profile.Encode(encoder);
        // The old entry with this id drops out and the new one is appended. An entry whose id is
        // null differs from every ProfileId, so it is kept.
        var others = existingEntries.Where(entry => NumericId(entry) != profile.ProfileId);
        // Saving 7 into 3, 7, 9 gives 3, 7, 9 again. The sort is stable: ids 4 and 4.5 both count
        // as 4 and keep their order, and a null id counts as 0.
        return [.. others.Append(encoder.RootNode).OrderBy(entry => Math.Truncate(NumericId(entry) ?? 0))];
    }

    /// <summary>
    /// An id of another JSON kind, such as the text "7", gives null and so doesn't match the number
    /// 7.
    /// </summary>
    private static double? NumericId(JsonNode entry) => (entry[IdKey] as JsonNumber)?.AsDouble;

    private static async Task<bool> SaveJson(Type profileType, string jsonPath, string jsonData)
    {
        try
        {
            await Workers.Run(() => AtomicFile.WriteText(jsonPath, jsonData));
            Logger.LogInfo($"Successfully saved profiles for type {profileType.Name} to {jsonPath}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"Failed to save profiles for type {profileType.Name} to {jsonPath}: {error.Message}");
            return false;
        }
    }

    private async Task<bool> SaveAfter(Task earlierSave, Profile profile, Type profileType)
    {
        var path = PathOf(profileType);
        // A failed earlier save must not stop this one, so its exception is ignored here. The
        // parameter is a plain Task because Task<T> rejects SuppressThrowing.
        await earlierSave.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        // With no path the file isn't opened. A GameDataException from Open is not caught: it
        // faults the returned task instead of answering false.
        if (path is null || (await ProjectJson.Open(path, Logger)).RootNode is not JsonArray records)
        {
            Logger.LogError(
                "Failed to update profile {0} for type {1}. Could not load existing profiles.",
                profile.ProfileId, profileType.Name);
            return false;
        }

        Logger.LogVerboseInfo("Updating profile {0} of type {1}", profile.ProfileId, profileType.Name);
        return await SaveJson(profileType, path, InsertUpdatedProfile(records, profile).ToIndentedString(IndentStep));
    }

    private string? PathOf(Type profileType)
    {
        if (ProfilesMetadataCache.ProfileTypes.TryGetValue(profileType, out var category))
        {
            return settings.InAssets(settings.ProfilesDirectoryPath, category.Key + ".json");
        }

        Logger.LogError("Profile type not found in metadata: " + profileType.Name);
        return null;
    }
}
