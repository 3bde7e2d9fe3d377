namespace Vestrel.Folivar.Character;

/// <summary>The default look of the character with the same id.</summary>
[Profile]
public sealed class NpcLookProfile : Profile
{
    private CharacterLook _look = new();

    /// <summary>The record's own look: clone it before changing it.</summary>
    public CharacterLook Look => _look;

    public override bool Decode(IDecoder coder) => base.Decode(coder) & coder.Get("look", ref _look);
}
