/*
 * Decodes an ordered list of segments, each an item with its requirements, and finds the first
 * whose requirements are met.
 */
namespace Vestrel.Core;

/// <summary>Items guarded by requirements, of which the first that is satisfied wins.</summary>
public sealed class SegmentedObjectLookup<T> : IDecodable
{
    public IReadOnlyList<SegmentObject> Segments { get; private set; } = [];

    /// <summary>
    /// The order of the list decides between several satisfied segments; null means that none is.
    /// </summary>
    public SegmentObject? GetFirstSatisfiedSegment(IDataProvider dataProvider) =>
        Segments.FirstOrDefault(segment => segment.CheckSegmentSatisfied(dataProvider));

    /// <summary>
    /// Gathers the requirements of all segments, not just the current winner's, because a change in
    /// any of them can move the choice.
    /// </summary>
    public ISubscribableDataProvider GetDataProvider(IRequirementDataProviderFactory dataProviderFactory) =>
        dataProviderFactory.CreateSubscribableDataProvider([.. Segments.SelectMany(segment => segment.Requirements)]);

    public bool Decode(IDecoder coder)
    {
        // Replaces the earlier list. An element that cannot be read ends it, and those after it
        // are left out.
        Segments = [.. coder.ReadLeadingElements<SegmentObject>()];
        return true;
    }

    public sealed class SegmentObject : IDecodable
    {
        public List<Requirement> Requirements { get; private set; } = [];

        public T? Segment { get; private set; }

        public bool CheckSegmentSatisfied(IDataProvider dataProvider) => RequirementChecker.AreRequirementsMet(Requirements, dataProvider);

        public bool Decode(IDecoder coder)
        {
            var complete = true;
            Requirements = coder.Read("requirements", Requirements, ref complete);
            Segment = coder.Read("segment", Segment, ref complete);
            return complete;
        }
    }
}
