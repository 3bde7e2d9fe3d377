namespace Vestrel.Core;

/// <summary>The base of one build configuration's settings.</summary>
public class BaseGameConfig(string uniqueId)
{
    public string UniqueId { get; } = uniqueId;
}
