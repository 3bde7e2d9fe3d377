namespace Vestrel.Folivar.Closet;

/// <summary>A backdrop for the player's avatar.</summary>
[Profile]
public sealed class ClosetBackgroundProfile : ClosetItemProfile
{
    private string? _name;

    /// <summary>The address of its picture.</summary>
    public string Name => _name ?? string.Format(CultureInfo.InvariantCulture, "background_{0:D4}", ProfileId);

    public override bool Decode(IDecoder coder)
    {
        _name = coder.Read<string>("name");
        return base.Decode(coder);
    }
}
