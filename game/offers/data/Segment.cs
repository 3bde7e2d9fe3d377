namespace Vestrel.Folivar.Offers;

/// <summary>Values for the players who meet some requirements. Game data may give a single value in place of the list.</summary>
public sealed class Segment<T> : IMultiSerializable
    where T : struct
{
    private const string RequirementsKey = "requirements";
    private const string SegmentKey = "segment";

    public List<Requirement> Requirements { get; private set; } = [];

    public List<T> SegmentValues { get; private set; } = [];

    public void Encode(IEncoder coder)
    {
        coder.Add(RequirementsKey, Requirements);
        coder.Add(SegmentKey, SegmentValues);
    }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Requirements = coder.Read(RequirementsKey, new List<Requirement>(), ref complete);
        SegmentValues = coder.Read(SegmentKey, new List<T>());
        if (SegmentValues.Count == 0 && coder.Read(SegmentKey, default(T)) is var single && !single.Equals(default(T)))
        {
            SegmentValues = [single];
        }

        return complete;
    }
}
