/*
 * Keeps applied and undone actions in one list, split at UndoableActionsCount: those before it are
 * applied, the rest wait for redo. Undo and Redo move the split by one and run the action it
 * crosses.
 */
namespace Vestrel.Core;

/// <summary>Undo and redo of self-inverse actions: running one again takes it back. Disposing undoes everything.</summary>
public sealed class DisposableActionsHistory : IDisposable
{
    private readonly List<Action> _actions = [];

    public int UndoableActionsCount { get; private set; }

    public int RedoableActionsCount => _actions.Count - UndoableActionsCount;

    /// <summary>Records an action that the caller has just applied.</summary>
    public void Add(Action action)
    {
        // A new action discards the redo part: after A, B, C and two undos, adding D leaves A, D.
        _actions.RemoveRange(UndoableActionsCount, RedoableActionsCount);
        _actions.Add(action);
        UndoableActionsCount++;
    }

    public void Undo()
    {
        if (UndoableActionsCount > 0)
        {
            UndoableActionsCount--;
            _actions[UndoableActionsCount]();
        }
    }

    public void UndoAll()
    {
        while (UndoableActionsCount > 0)
        {
            Undo();
        }
    }

    public void Redo()
    {
        if (RedoableActionsCount > 0)
        {
            _actions[UndoableActionsCount]();
            UndoableActionsCount++;
        }
    }

    public void RedoAll()
    {
        while (RedoableActionsCount > 0)
        {
            Redo();
        }
    }

    public void Dispose()
    {
        // Undoing comes first because clearing would lose the actions it has to run.
        UndoAll();
        _actions.Clear();
    }
}
