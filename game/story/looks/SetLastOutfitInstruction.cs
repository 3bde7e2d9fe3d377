/*
 * Ends the looks of the moment of the listed characters through the look handler, redrawing the
 * stage when played but not when skipped.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"set_last_outfit": takes characters out of their looks of the moment.</summary>
public sealed class SetLastOutfitInstruction(ICharacterLookHandler lookHandler, SilentExecutionState state) : LookInstruction(state)
{
    private List<int> _characterIds = [];

    /// <summary>
    /// A missing or empty list stands for the player alone, so [] yields just PlayerId.
    /// </summary>
    protected override IEnumerable<int> AffectedCharacterIds => _characterIds.DefaultIfEmpty(CharacterProfile.PlayerId);

    public override bool Decode(IDecoder decoder)
    {
        _characterIds = decoder.Read<List<int>>("characters") ?? [];
        return base.Decode(decoder);
    }

    protected override void Apply(bool notify)
    {
        foreach (var characterId in AffectedCharacterIds)
        {
            lookHandler.ChangeCharacterLookBack(characterId, notify);
        }
    }
}
