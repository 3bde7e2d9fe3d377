namespace Vestrel.Profiles;

/// <summary>One section of the parameters file. Every subclass is found by itself: GameParameters reads the member "Game".</summary>
public abstract class Parameters : IDecodable
{
    /// <summary>A section that answers false counts as missing.</summary>
    public abstract bool Decode(IDecoder coder);
}
