using System.Runtime.CompilerServices;

namespace Vestrel.Engine;

public enum LoadStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>One running or finished look-up, load, instantiation or download. It never ends inside the call that began it.</summary>
public abstract class LoadHandle(string description) : IWaitable
{
    public LoadStatus Status { get; private protected set; }

    public Exception? Error { get; private protected set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private protected set; } = true;

    /// <summary>True when the operation has ended or was given up.</summary>
    public bool IsDone => Status != LoadStatus.None || !IsValid;

    public bool Succeeded => Status == LoadStatus.Succeeded;

    public float Progress => IsDone ? 1 : 0;

    /// <summary>Lets go of the result. An unfinished operation is given up: its task ends empty and its callbacks are dropped.</summary>
    public abstract void Release();

    public override string ToString() => Error is null ? description : $"{description}: {Error.Message}";
}

/// <inheritdoc cref="LoadHandle"/>
public sealed class LoadHandle<T> : LoadHandle
{
    private readonly Queue<Action<LoadHandle<T>>> _callbacks = new();
    private TaskCompletionSource<T?>? _completion;
    private Func<T>? _produce;

    private LoadHandle(string description, Func<T> produce) : base(description) => _produce = produce;

    /// <summary>What was loaded; nothing before the end, after a failure and after the release.</summary>
    public T? Result { get; private set; }

    /// <summary>Ends with the result, and with nothing on a failure; it never faults.</summary>
    public Task<T?> Task => IsDone ? System.Threading.Tasks.Task.FromResult(Result) : (_completion ??= new()).Task;

    internal Action<T>? OnRelease { get; set; }

    public TaskAwaiter<T?> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Adds a callback for the end. Callbacks run in the order added, and never inside this call.</summary>
    public LoadHandle<T> WhenDone(Action<LoadHandle<T>> callback)
    {
        _callbacks.Enqueue(callback);
        if (IsDone)
        {
            MainThread.Post(RunCallbacks);
        }

        return this;
    }

    /// <summary>Finishes the operation here and now.</summary>
    public T? WaitForResult()
    {
        Finish();
        return Result;
    }

    public override void Release()
    {
        if (!IsValid)
        {
            return;
        }

        var result = Result;
        IsValid = false;
        Result = default;
        _produce = null;
        _callbacks.Clear();
        if (result is not null)
        {
            OnRelease?.Invoke(result);
        }

        _completion?.TrySetResult(default);
    }

    /// <summary>Begins an operation that is carried out on the main thread, after any preparation on a worker.</summary>
    internal static LoadHandle<T> Begin(string description, Func<T> produce, Task? preparation = null)
    {
        var handle = new LoadHandle<T>(description, produce);
        if (preparation is null or { IsCompleted: true })
        {
            MainThread.Post(handle.Finish);
        }
        else
        {
            // Work ends on the main thread. If it failed, that shows again in the producing step, which reports it.
            preparation.ContinueWith(_ => handle.Finish(), TaskContinuationOptions.ExecuteSynchronously);
        }

        return handle;
    }

    private void Finish()
    {
        if (_produce is not { } produce)
        {
            return;
        }

        _produce = null;
        try
        {
            Result = produce();
            Status = LoadStatus.Succeeded;
        }
        catch (Exception error)
        {
            Status = LoadStatus.Failed;
            Error = error;
            Catalogue.ReportFailure(this, error);
        }

        RunCallbacks();
        _completion?.TrySetResult(Result);
    }

    private void RunCallbacks()
    {
        while (IsValid && _callbacks.TryDequeue(out var callback))
        {
            Log.Guard(callback, this);
        }
    }
}
