namespace Vestrel.ZOLT;

/// <summary>A server user that a social account is linked to.</summary>
public interface ISocialData
{
    string? Username { get; }

    double LastActiveTime { get; }
}

public sealed class SocialData : ISocialData
{
    public string? Username { get; set; }

    public double LastActiveTime { get; set; }
}

public sealed record GameSocialData(string? Username, double LastActiveTime) : ISocialData;
