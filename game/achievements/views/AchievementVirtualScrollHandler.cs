namespace Vestrel.Folivar.Achievements;

public readonly record struct AchievementCellData(AchievementProfile Profile, bool IsCollected);

/// <summary>The arithmetic of a column whose first rows have one height and the rest another.</summary>
public sealed record AchievementVirtualScrollHandler(int UncollectedCount, float UncollectedHeight, float CollectedHeight)
{
    /// <summary>The rows kept ready beyond each end of the viewport.</summary>
    private const int Buffer = 1;

    private float UncollectedLength => UncollectedCount * UncollectedHeight;

    public float GetTotalHeight(int collectedCount) => UncollectedLength + (collectedCount * CollectedHeight);

    /// <summary>Zero for the first row, and negative below it.</summary>
    public float GetCellTopY(int index) =>
        -(index < UncollectedCount ? index * UncollectedHeight : GetTotalHeight(index - UncollectedCount));

    public float GetCellHeight(int index) => index < UncollectedCount ? UncollectedHeight : CollectedHeight;

    public int GetIndexAtScrollY(float y) => UncollectedHeight <= 0 || y <= UncollectedLength
        ? RowsIn(y, UncollectedHeight)
        : UncollectedCount + RowsIn(y - UncollectedLength, CollectedHeight);

    public (int First, int Last) GetVisibleRange(float scrollY, float viewportHeight, int totalCount) => totalCount == 0
        ? (0, -1)
        : (Math.Max(0, GetIndexAtScrollY(scrollY) - Buffer),
            Math.Min(totalCount - 1, GetIndexAtScrollY(scrollY + viewportHeight) + Buffer));

    private static int RowsIn(float length, float rowHeight) => rowHeight <= 0 ? 0 : (int)(length / rowHeight);
}
