namespace Vestrel.Core;

/// <summary>The game's way to content: loading and instantiating by address, with callbacks, and letting go again.</summary>
public static class Assets
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger("Assets", new Color(0.36f, 0.79f, 0.9f));
    private static readonly List<LoadHandle> LoadHandles = [];

    static Assets() => StaticState.OnReset(LoadHandles.Clear);

    /// <summary>The asset is kept until its handle is released or <see cref="UnloadAssets"/> runs.</summary>
    public static LoadHandle<T> Load<T>(string? address, Action<T>? onAssetLoaded = null, Action? onAssetLoadFail = null) =>
        Keep(Respond(Catalogue.Load<T>(address), onAssetLoaded, onAssetLoadFail));

    /// <summary>Hands over a pattern to make instances from, or null when the template has no such component.</summary>
    public static LoadHandle<SceneObject> LoadTemplate<T>(
        string address,
        Action<Template<T>?>? onAssetLoaded = null,
        Action? onAssetLoadFail = null)
        where T : Component =>
        Load<SceneObject>(
            address,
            sample => onAssetLoaded?.Invoke(sample.Get<T>() is null ? null : Catalogue.TemplateAt<T>(address)),
            onAssetLoadFail);

    /// <summary>
    /// Wakes a new instance under the parent and hands over its component, or the scene object itself when that is asked for.
    /// Ask for a nullable type where the template may lack the component.
    /// </summary>
    public static LoadHandle<SceneObject> Instantiate<T>(
        string? address,
        Action<T>? onAssetInstantiated,
        SceneObject? parent = null,
        bool instantiateInWorldSpace = false,
        Action? onAssetLoadFail = null)
        where T : class? =>
        Respond(
            Catalogue.Instantiate(address, parent, instantiateInWorldSpace),
            instance => onAssetInstantiated?.Invoke(PartOf<T>(instance)!),
            onAssetLoadFail);

    /// <summary>As <see cref="Instantiate"/>, but a failure is only a null for the callback.</summary>
    public static LoadHandle<SceneObject> InstantiateUnsafe<T>(
        string? address,
        Action<T?>? onAssetInstantiated,
        SceneObject? parent = null,
        bool instantiateInWorldSpace = false)
        where T : class =>
        Catalogue.Instantiate(address, parent, instantiateInWorldSpace)
            .WhenDone(done => onAssetInstantiated?.Invoke(PartOf<T>(done.Result)));

    public static LoadHandle<IReadOnlyList<T>> LoadAssetsByLabel<T>(string label) =>
        Keep(Catalogue.LoadAll<T>(label).WhenDone(done => BaseFailureCheck(done)));

    /// <summary>Loads without keeping the handle. The task fails when the address is unknown or its asset does not load.</summary>
    public static async Task<T> LoadAssetAsyncKeyCheck<T>(string address)
    {
        if (await Catalogue.Locate(address) is not { Count: > 0 })
        {
            throw new InvalidOperationException("No resource locations found for address: " + address);
        }

        return await Catalogue.Load<T>(address) ?? throw new InvalidOperationException("Failed to load asset at address: " + address);
    }

    public static void CheckIfAssetExistsAtAddress<T>(string? address, Action<bool> onCheckComplete) =>
        Catalogue.Locate(address, typeof(T)).WhenDone(done => onCheckComplete(done.Result is { Count: > 0 }));

    public static void ReleaseAsset(LoadHandle? handle) => handle?.Release();

    /// <summary>Takes the object out of its parent now, and destroys it at the end of the frame.</summary>
    public static void Release(SceneObject? instance)
    {
        if (!instance.IsAlive())
        {
            return;
        }

        // An object that rests only because its parent does must not come awake on the way out.
        instance.SetActive(instance.IsActiveInHierarchy);
        instance.SetParent(null);
        if (!Catalogue.ReleaseInstance(instance))
        {
            instance.Destroy();
        }
    }

    public static void UnloadAssets()
    {
        LoadHandle[] handles = [.. LoadHandles];
        LoadHandles.Clear();
        Array.ForEach(handles, ReleaseAsset);
        BuiltInResources.UnloadUnused();
    }

    public static T? LoadFromResources<T>(string path)
        where T : class => BuiltInResources.Load<T>(path);

    public static T[] LoadAllFromResources<T>(string path)
        where T : class => BuiltInResources.LoadAll<T>(path);

    /// <summary>The text of a built-in file, or the empty text when there is none.</summary>
    public static string LoadTextFile(string path, bool doNotEvadeWarning = true)
    {
        var text = LoadFromResources<string>(path);
        if (text is null && doNotEvadeWarning)
        {
            Logger.LogWarning($"Text file not found at path: <b>{path}</b>");
        }

        return text ?? "";
    }

    public static List<LoadHandle> DownloadInitialBundles(IEnumerable<string> downloadKeys) =>
        [.. downloadKeys.Select(key => ContentDelivery.Download(key))];

    public static float SumDownloadProgress(IEnumerable<LoadHandle> handles) => handles.Sum(handle => handle.Progress);

    /// <summary>The mean progress, from 0 to 1, of at least one handle.</summary>
    public static float CalculateCompletion(IReadOnlyCollection<LoadHandle> handles) => SumDownloadProgress(handles) / handles.Count;

    private static LoadHandle<T> Keep<T>(LoadHandle<T> handle)
    {
        LoadHandles.Add(handle);
        return handle;
    }

    private static LoadHandle<T> Respond<T>(LoadHandle<T> handle, Action<T>? onLoaded, Action? onFailed) =>
        handle.WhenDone(new AssetResponder<T>(onLoaded, onFailed).AssetLoaded);

    private static T? PartOf<T>(SceneObject? instance)
        where T : class? => instance is T whole ? whole : instance?.Components.OfType<T>().FirstOrDefault();

    private static bool BaseFailureCheck(LoadHandle handle)
    {
        if (handle.Status == LoadStatus.Failed)
        {
            Logger.LogWarning("Load Operation failed: {0}", handle);
        }

        return handle.Status == LoadStatus.Failed;
    }

    private sealed class AssetResponder<T>(Action<T>? loadingResponse, Action? failResponse)
    {
        public void AssetLoaded(LoadHandle<T> handle)
        {
            if (BaseFailureCheck(handle))
            {
                failResponse?.Invoke();
            }
            else
            {
                loadingResponse?.Invoke(handle.Result!);
            }
        }
    }
}
