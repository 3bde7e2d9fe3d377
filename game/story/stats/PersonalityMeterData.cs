/*
 * Holds a trait's name and maximum, read by Decode, which passes one completeness flag through
 * both reads and returns it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A trait that a story keeps score of.</summary>
public sealed class PersonalityMeterData : IDecodable
{
    public string Name { get; private set; } = "";

    public int MaxPoints { get; private set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Name = coder.Read("name", Name, ref complete);
        MaxPoints = coder.Read("maxPoints", MaxPoints, ref complete);
        return complete;
    }
}
