namespace Vestrel.Folivar.Core;

public interface ISafeAreaChangedEvent
{
    void OnSafeAreaChanged(SafeAreaHandler handler);
}

/// <summary>The screen's safe area, less what features have claimed of it.</summary>
public sealed class SafeAreaHandler(ISafeAreaChangedEvent safeAreaChangedEvent)
{
    private readonly Dictionary<int, Rect> _safeAreaModifications = [];

    public Rect SafeArea =>
        _safeAreaModifications.Values.Aggregate(
            Screen.SafeArea,
            (area, claim) => new Rect(
                area.X + claim.Left,
                area.Y + claim.Bottom,
                area.Width - claim.Left - claim.Right,
                area.Height - claim.Bottom - claim.Top));

    /// <summary>Each edge of the rectangle says how far that edge of the area moves inward: (0, 0, 0, 100) takes 100 from the top.</summary>
    public void AddSafeAreaModification(int id, Rect modification)
    {
        _safeAreaModifications.Add(id, modification);
        safeAreaChangedEvent.OnSafeAreaChanged(this);
    }

    public void RemoveSafeAreaModification(int id)
    {
        if (_safeAreaModifications.Remove(id))
        {
            safeAreaChangedEvent.OnSafeAreaChanged(this);
        }
    }
}
