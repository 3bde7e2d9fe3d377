namespace Vestrel.Folivar.Character;

/// <summary>Where everyone reads the look configuration. Start-up fills it, and nothing may read it before <see cref="IsLoaded"/>.</summary>
public sealed class CharacterLookConfigAccessor
{
    public CharacterLookConfig LookConfig { get; set; } = null!;

    public CharacterColorMapping ColorMapping { get; set; } = null!;

    public bool IsLoaded => LookConfig is not null && ColorMapping is not null;

    public void Init(CharacterLookConfig lookConfig, CharacterColorMapping colorMapping)
    {
        LookConfig = lookConfig;
        ColorMapping = colorMapping;
    }
}
