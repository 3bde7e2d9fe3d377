namespace Vestrel.Profiles;

/// <summary>One record of game data. A class marked with <see cref="ProfileAttribute"/> is a category with a file of its own.</summary>
public abstract class Profile(int profileId = 0) : IMultiSerializable, IEquatable<Profile>
{
    private const int HashSalt = 0x1429;

    /// <summary>Unique within the record's category.</summary>
    public int ProfileId { get; set; } = profileId;

    public virtual string ProfileIdKey => "id";

    /// <summary>A record that answers false is left out of its category.</summary>
    public virtual bool Decode(IDecoder coder)
    {
        var hasId = coder.TryGet(ProfileIdKey, out int id);
        ProfileId = id;
        return hasId;
    }

    public virtual void Encode(IEncoder coder) => coder.Add(ProfileIdKey, ProfileId);

    public bool Equals(Profile? other) => other?.GetType() == GetType() && other.ProfileId == ProfileId;

    public override bool Equals(object? obj) => Equals(obj as Profile);

    public override int GetHashCode() => ProfileId ^ HashSalt;
}
