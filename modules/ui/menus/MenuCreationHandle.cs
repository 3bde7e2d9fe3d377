/*
 * A request returns the handle at once, and the layer passes it the load operation later through
 * the non-generic interface. When the load is done, Complete sets IsDone and Result and raises one
 * of the two events. A listener that comes after that is called inside its own subscription, if
 * the outcome is the one it listens for, and is not stored.
 */
namespace Vestrel.UI;

public interface IMenuCreationHandle
{
    void SetHandle(LoadHandle<SceneObject> operation);
}

/// <summary>Tells of a requested menu's creation or failure, late subscribers too. A request that was dropped never completes.</summary>
public sealed class MenuCreationHandle<T> : IMenuCreationHandle
    where T : MenuView
{
    private const string ClassName = nameof(MenuCreationHandle<>);

    private readonly GameLogger _logger = GameLogger.CreateLogger(ClassName, UIConstants.LoggerColor);
    private Action<T>? _onCreated;
    private Action? _onLoadFailed;
    private bool _handleSet;

    public event Action<T>? OnCreated
    {
        add
        {
            if (!IsDone)
            {
                _onCreated += value;
            }
            else if (Result is not null)
            {
                value?.Invoke(Result);
            }
        }

        remove => _onCreated -= value;
    }

    public event Action? OnLoadFailed
    {
        add
        {
            if (!IsDone)
            {
                _onLoadFailed += value;
            }
            else if (Result is null)
            {
                value?.Invoke();
            }
        }

        remove => _onLoadFailed -= value;
    }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public void SetHandle(LoadHandle<SceneObject> operation)
    {
        // The first operation wins; a later call is ignored, so one handle cannot be completed by
        // two loads.
        if (!_handleSet)
        {
            _handleSet = true;
            operation.WhenDone(Complete);
        }
    }

    private void Complete(LoadHandle<SceneObject> operation)
    {
        // Both lists are emptied before anyone is called. A listener added from within a callback
        // then finds IsDone set and is called directly.
        var (onCreated, onLoadFailed) = (_onCreated, _onLoadFailed);
        (_onCreated, _onLoadFailed) = (null, null);
        IsDone = true;
        Result = operation.Result?.Get<T>();
        if (Result is not null)
        {
            onCreated?.Invoke(Result);
            return;
        }

        _logger.LogWarning(DescribeFailure(operation));
        onLoadFailed?.Invoke();
    }

    /// <summary>
    /// The order of the arms matters: a failed load is named first, then a null object, and what
    /// remains is an object without the component.
    /// </summary>
    private static string DescribeFailure(LoadHandle<SceneObject> operation) => operation switch
    {
        { Succeeded: false } =>
            $"{ClassName}: Failed to load menu component of type {typeof(T).Name}. Exception: {operation.Error?.Message}",
        { Result: null } => ClassName + ": Loaded menu is null.",
        _ => ClassName + ": Loaded menu does not contain component of type " + typeof(T).Name + ".",
    };
}
