namespace Vestrel.ZOLT;

public sealed class ZoltUserAccessor
{
    /// <summary>Raised each time the user is set, even to the same one.</summary>
    public event Action? OnZoltUserSet;

    /// <summary>Null until a session has started, and so always null offline.</summary>
    public ZoltUser? ZoltUser
    {
        get;
        set
        {
            field = value;
            OnZoltUserSet?.Invoke();
        }
    }
}
