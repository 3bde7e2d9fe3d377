namespace Vestrel.Characters;

/// <summary>The parts of a look that an update applies again. The figure is rendered anew whatever they say.</summary>
[Flags]
public enum CharacterLookUpdateFlags
{
    None = 0,
    Body = 1,
    Head = 2,
    Colors = 4,
    Opacities = 8,
    All = Body | Head | Colors | Opacities,
}
