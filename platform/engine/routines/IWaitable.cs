namespace Vestrel.Engine;

/// <summary>Something a routine can yield. The routine goes on as soon as it finds the thing done, which may be at once.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
