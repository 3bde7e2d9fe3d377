/*
 * Loads the project's files into the shared VisualEditorData. LoadAllData runs the five loads side
 * by side; once OnStart has subscribed, request events run the same loads through LoadOnRequest,
 * which sends a started event and then a loaded or a failed one. EditorFocusListener shows and
 * removes its popup by these events. Each load assigns its property only when its whole result is
 * there, so a failed one leaves the earlier value in place.
 */
using Vestrel.Folivar.Core;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Fills the editor's data from the project folder, at start-up and whenever an event asks.</summary>
internal sealed class VisualEditorDataLoader(
    VisualEditorSettingsAccessor settingsAccessor,
    VisualEditorDataAccessor editorDataAccessor,
    ProfileTypeMappingAccessor itemProfileTypeMappingAccessor) : EventScheduler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<VisualEditorDataLoader>(ColorPalette.Jade);

    private readonly DataLoadingHandler _handler = new(settingsAccessor.Settings);
    private readonly VisualEditorData _data = editorDataAccessor.Data;

    /// <summary>
    /// Stays true when a later reload fails, since the old values are then still there.
    /// </summary>
    public bool IsLoaded =>
        _data is { LookConfig: not null, ParametersContainer: not null, ProfilesContainer: not null, AssetCatalog: not null };

    /// <summary>
    /// The loads end in no fixed order, and one that fails doesn't stop the others. After a failure
    /// the data can therefore hold some new properties beside old ones.
    /// </summary>
    public Task LoadAllData() => Task.WhenAll(LoadLookConfig(), LoadColorMapping(), LoadProfiles(), LoadParameters(), BuildAssetCatalog());

    protected override void OnStart()
    {
        // This comes from the accessor and not from a file, so it is set once and none of the
        // loads touches it.
        _data.ItemProfileTypeMapping = itemProfileTypeMappingAccessor.Mapping;
        Answer<EditorDataLoadRequestedEvent>(LoadAllData);
        Answer<ProfilesLoadRequestedEvent>(LoadProfiles);
        Answer<ParametersLoadRequestedEvent>(LoadParameters);
        Answer<LookConfigLoadRequestedEvent>(LoadLookConfig);
        Answer<AssetCatalogRebuildRequestedEvent>(BuildAssetCatalog);
    }

    /// <summary>
    /// The event handler can't await, so the task is let go. A failing load is logged and announced
    /// inside LoadOnRequest.
    /// </summary>
    private void Answer<TRequest>(Func<Task> load) where TRequest : EventData => Subscribe<TRequest>(_ => LoadOnRequest(load).Forget());

    private async Task LoadOnRequest(Func<Task> load)
    {
        // Goes out before the load begins, so that the loading popup is up before an end event can
        // take it down.
        CallEventSync(new EditorDataLoadingStartedEvent(this));
        try
        {
            await load();
            CallEvent(new EditorDataLoadedEvent(this));
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            CallEvent(new EditorDataLoadFailedEvent(this));
        }
    }

    private async Task LoadLookConfig()
    {
        _data.LookConfig = await _handler.LoadCharacterLookConfig();
        Logger.LogInfo("Look config loaded successfully.");
    }

    private async Task LoadColorMapping()
    {
        _data.ColorMapping = await _handler.LoadCharacterColorMapping();
        Logger.LogInfo("Color mapping loaded successfully.");
    }

    private async Task LoadProfiles()
    {
        // The categories load in parallel, and one that fails keeps the whole previous container.
        // Each tuple becomes a key and its value; ToDictionary would throw on a type listed twice.
        var categories = await Task.WhenAll(ProfilesMetadataCache.ProfileTypes.Values.Select(async category =>
            (category.ProfileType, await _handler.LoadProfiles(category.ProfileType, category.Key + ".json"))));
        _data.ProfilesContainer = new ProfilesContainer(categories.ToDictionary());
        Logger.LogInfo("Profiles loaded successfully.");
    }

    private async Task LoadParameters()
    {
        _data.ParametersContainer = new ParametersContainer(await _handler.LoadParameters());
        Logger.LogInfo("Parameters loaded successfully.");
    }

    private async Task BuildAssetCatalog()
    {
        _data.AssetCatalog = await _handler.BuildAssetCatalog();
        Logger.LogInfo("Asset catalog built successfully.");
    }
}
