/*
 * Records where a character stands and which way it faces, and saves and restores that. Decoding
 * accepts gaps, so whether the details are complete is a separate question for IsValid.
 */
namespace Vestrel.Story.Extensions;

public sealed class CharacterLocationDetails(string? parentName, string? sceneName, Orientation orientation) : IMultiSerializable
{
    public CharacterLocationDetails()
        : this(null, null, Orientation.Unknown)
    {
    }

    /// <summary>The name of the spawn point.</summary>
    public string? ParentName { get; private set; } = parentName;

    public Orientation Orientation { get; private set; } = orientation;

    public string? SceneName { get; private set; } = sceneName;

    public bool IsValid() => !string.IsNullOrEmpty(ParentName) && !string.IsNullOrEmpty(SceneName) && Orientation != Orientation.Unknown;

    public void Encode(IEncoder coder)
    {
        coder.Add("parentName", ParentName);
        coder.Add("sceneName", SceneName);
        coder.Add("orientation", Orientation);
    }

    /// <summary>
    /// Overwrites all three values and reports success even if entries are missing; the orientation
    /// then falls back to Unknown, which IsValid rejects.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        ParentName = coder.Read<string>("parentName");
        SceneName = coder.Read<string>("sceneName");
        Orientation = coder.Read("orientation", Orientation.Unknown);
        return true;
    }
}
