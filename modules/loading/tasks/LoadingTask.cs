namespace Vestrel.Loading;

/// <summary>The usual task: a fixed name and weight, and a flag that it sets itself.</summary>
public abstract class LoadingTask(string name, float weight) : ILoadingTask
{
    public string Name => name;

    public float Weight => weight;

    public virtual bool IsDone { get; protected set; }

    public abstract void StartTask(ProgressChanged onProgressChanged);

    /// <summary>Wakes a template at once, as a root that outlives the loading scene.</summary>
    protected static SceneObject InstantiateKept(string address) => Template.Spawn(Catalogue.Get<SceneObject>(address).KeptAcrossScenes());

    /// <inheritdoc cref="InstantiateKept(string)"/>
    protected static T InstantiateKept<T>(string address) where T : class => InstantiateKept(address).Require<T>();

    /// <summary>The same, letting frames pass while the template loads.</summary>
    protected static async Task<SceneObject> InstantiateKeptAsync(string address)
    {
        var handle = Catalogue.Instantiate(address);
        var instance = await handle ?? throw new InvalidOperationException($"\"{address}\" cannot be made: {handle.Error?.Message}");
        return instance.KeptAcrossScenes();
    }

    /// <inheritdoc cref="InstantiateKeptAsync(string)"/>
    protected static async Task<T> InstantiateKeptAsync<T>(string address) where T : class =>
        (await InstantiateKeptAsync(address)).Require<T>();
}
