namespace Vestrel.Core;

/// <summary>Lets a routine wait until a task has completed, faulted or been cancelled.</summary>
public sealed class WaitForTask(Task task) : IEnumerator
{
    public object? Current => null;

    public bool MoveNext() => !task.IsCompleted;

    public void Reset()
    {
    }
}
