namespace Vestrel.Folivar.Story;

public enum ParticleType
{
    Fullscreen,
}

/// <summary>A particle effect as an episode names it.</summary>
public sealed class ParticleData : IDecodable
{
    public ParticleType ParticleType { get; private set; }

    public string? ParticlesAddress { get; private set; }

    /// <summary>Starts the effect as if it had long been running.</summary>
    public bool Prewarm { get; set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        ParticleType = (ParticleType)coder.Read("particleType", 0);
        ParticlesAddress = coder.Read("particles", ParticlesAddress, ref complete);
        return complete;
    }
}

/// <summary>Tells whether two records name the same effect, however it is started.</summary>
public sealed class ParticleDataEqualityComparer : IEqualityComparer<ParticleData>
{
    public static readonly ParticleDataEqualityComparer Instance = new();

    public bool Equals(ParticleData? x, ParticleData? y) =>
        x?.ParticleType == y?.ParticleType && x?.ParticlesAddress == y?.ParticlesAddress;

    public int GetHashCode(ParticleData data) =>
        (int)data.ParticleType ^ (data.ParticlesAddress?.GetHashCode(StringComparison.Ordinal) ?? 0);
}
