namespace Vestrel.Folivar.Animations;

/// <summary>Keeps used instances of templates by address and hands them out again, oldest first.</summary>
public sealed class UIObjectPoolController(VyrnBehaviourContainer container) : RegistrableVyrnBehaviour(container)
{
    private readonly Dictionary<string, Queue<PooledObject>> _pooledObjects = [];

    /// <summary>
    /// The callback gets the instance while it is still inactive: at once from the pool, or later when one has to be made.
    /// </summary>
    public void Spawn<T>(string address, SceneObject parent, Action<T>? onSpawned, Action? onFailed = null)
        where T : class
    {
        while (_pooledObjects.TryGetValue(address, out var idle) && idle.TryDequeue(out var pooled))
        {
            if (pooled.IsAlive())
            {
                pooled.SceneObject.SetParent(parent, keepWorldPose: true);
                OnSpawned(pooled, onSpawned);
                return;
            }
        }

        InstantiateObjectAsPooled(address, parent, onSpawned, onFailed);
    }

    public void InstantiateObjectAsPooled<T>(string address, SceneObject parent, Action<T>? onSpawned, Action? onFailed = null)
        where T : class
    {
        Assets.Instantiate<SceneObject>(address, Adopt, parent, onAssetLoadFail: onFailed);

        void Adopt(SceneObject instance)
        {
            instance.SetActive(false);
            instance.Add(new PooledObject()).Init(address, this);
            OnSpawned(instance, onSpawned);
        }
    }

    public void ReturnToPool(string address, PooledObject pooledObject)
    {
        pooledObject.SceneObject.SetActive(false);
        pooledObject.SceneObject.SetParent(SceneObject, keepWorldPose: true);
        pooledObject.SceneObject.LocalPosition = Vector3.Zero;
        _pooledObjects.TryAdd(address, []);
        _pooledObjects[address].Enqueue(pooledObject);
    }

    private static void OnSpawned<T>(SceneObject instance, Action<T>? onSpawned)
        where T : class
    {
        onSpawned?.Invoke(instance.Require<T>());
        instance.SetActive(true);
    }
}
