namespace Vestrel.Core;

/// <summary>The one component of its class in a run, made on first use on an object that outlives scene loads.</summary>
internal sealed class SoleComponent<T>(Func<T> create)
    where T : Component
{
    private T? _component;

    /// <summary>Main thread only.</summary>
    public T Get()
    {
        if (_component is null)
        {
            _component = create().On(typeof(T).Name).KeptAcrossScenes();
            Scenes.Add(_component);
        }

        return _component;
    }

    /// <summary>Sees to it, from any thread, that the component exists or soon will.</summary>
    public void Ensure()
    {
        if (_component is not null || Runtime.IsQuitting)
        {
            return;
        }

        if (MainThread.IsCurrent)
        {
            Get();
        }
        else
        {
            MainThread.Post(Ensure);
        }
    }

    public void Forget() => _component = null;
}
