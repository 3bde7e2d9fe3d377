namespace Vestrel.Folivar.Core;

/// <summary>Idle objects for reuse, the last released first. Its user prepares what it takes and hides what it gives back.</summary>
public sealed class ObjectPool<T>
{
    private readonly Stack<T> _pool = [];
    private readonly Func<T> _createFunc;

    public ObjectPool(Func<T> createFunc, int initialSize = 0)
    {
        _createFunc = createFunc;
        for (var made = 0; made < initialSize; made++)
        {
            _pool.Push(_createFunc());
        }
    }

    public T Get() => _pool.TryPop(out var idle) ? idle : _createFunc();

    public void Release(T obj) => _pool.Push(obj);
}
