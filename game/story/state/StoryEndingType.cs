namespace Vestrel.Folivar.Story;

/// <summary>How a story ended: for good, or early, to be replayed from its checkpoint or decision point. Saved as its number.</summary>
public enum StoryEndingType
{
    Real = 0,
    Checkpoint = 1,
    DecisionPoint = 2,
}
