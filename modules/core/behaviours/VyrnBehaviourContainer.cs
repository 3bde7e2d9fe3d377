namespace Vestrel.Core;

/// <summary>The services of one area of the game, each found by its exact class while it is enabled.</summary>
public sealed class VyrnBehaviourContainer
{
    private readonly Dictionary<Type, VyrnBehaviour> _vyrnBehaviours = [];

    public event Action<VyrnBehaviour>? OnVyrnBehaviourAdded;

    public bool Add(VyrnBehaviour component)
    {
        if (!_vyrnBehaviours.TryAdd(component.GetType(), component))
        {
            Log.Warning("VyrnBehaviourContainer already contains a VyrnBehaviour of type " + component.GetType().FullName);
            return false;
        }

        OnVyrnBehaviourAdded?.Invoke(component);
        return true;
    }

    /// <summary>Removes whichever component is registered under this one's class.</summary>
    public bool Remove(VyrnBehaviour component) => _vyrnBehaviours.Remove(component.GetType());

    public T? Get<T>()
        where T : VyrnBehaviour => (T?)_vyrnBehaviours.GetValueOrDefault(typeof(T));

    /// <summary>A service that start-up has made before anything can ask for it.</summary>
    public T Require<T>()
        where T : VyrnBehaviour => Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not registered.");

    /// <summary>Runs the callback once, as soon as the service is registered: at once if it already is.</summary>
    public void WhenAvailable<T>(Action<T> onAvailable)
        where T : VyrnBehaviour => WhenAllAvailable(services => onAvailable((T)services[0]), typeof(T));

    /// <summary>Runs the callback once, as soon as all the services are registered, with them in the order asked for.</summary>
    public void WhenAllAvailable(Action<List<VyrnBehaviour>> onAllAvailable, params Type[] types)
    {
        var delivered = false;
        OnVyrnBehaviourAdded += DeliverIfComplete;
        DeliverIfComplete(null);

        void DeliverIfComplete(VyrnBehaviour? added)
        {
            if (!delivered && types.All(_vyrnBehaviours.ContainsKey))
            {
                delivered = true;
                OnVyrnBehaviourAdded -= DeliverIfComplete;
                onAllAvailable([.. types.Select(type => _vyrnBehaviours[type])]);
            }
        }
    }
}
