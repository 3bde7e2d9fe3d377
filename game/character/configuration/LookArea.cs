/*
 * Splits a look into head and body and turns either into its update flag; any other value throws.
 */
namespace Vestrel.Folivar.Character;

public enum LookArea
{
    Head,
    Body,
}

public static class LookAreaExtensions
{
    public static CharacterLookUpdateFlags ToUpdateFlags(this LookArea area) => area switch
    {
        LookArea.Head => CharacterLookUpdateFlags.Head,
        LookArea.Body => CharacterLookUpdateFlags.Body,
        _ => throw new ArgumentException($"Unknown look area: {area}"),
    };
}
