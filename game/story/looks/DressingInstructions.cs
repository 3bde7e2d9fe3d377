namespace Vestrel.Folivar.Story;

/// <summary>The keys that "change_look" and "set_look" share.</summary>
public abstract class DressingInstruction(SilentExecutionState state) : LookInstruction(state)
{
    public int CharacterId { get; private set; }

    public CharacterLookDomain Domain { get; set; }

    public IReadOnlyDictionary<string, int> Items { get; private set; } = new Dictionary<string, int>();

    public IReadOnlyDictionary<string, int> Colors { get; private set; } = new Dictionary<string, int>();

    public IReadOnlyDictionary<string, double> Opacities { get; private set; } = new Dictionary<string, double>();

    protected override IEnumerable<int> AffectedCharacterIds => [CharacterId];

    public override bool Decode(IDecoder decoder)
    {
        CharacterId = decoder.Read("character", CharacterProfile.PlayerId);
        Domain = (CharacterLookDomain)decoder.Read("domain", (int)CharacterLookDomain.Story);
        Items = decoder.Read<Dictionary<string, int>>(CharacterLook.ItemsKey) ?? [];
        Colors = decoder.Read<Dictionary<string, int>>(CharacterLook.ColorsKey) ?? [];
        Opacities = decoder.Read<Dictionary<string, double>>(CharacterLook.OpacitiesKey) ?? [];
        return base.Decode(decoder);
    }
}

/// <summary>"change_look": other clothes on the same person. Its items are closet profiles by subcategory.</summary>
public sealed class ChangeLookInstruction(ICharacterLookHandler lookHandler, SilentExecutionState state) : DressingInstruction(state)
{
    protected override void Apply(bool notify) => lookHandler.ChangeCharacterLook(this, notify);
}

/// <summary>"set_look": a whole new look. Its items are ids by item type, unless it names a look of game data.</summary>
public sealed class SetLookInstruction(ICharacterLookHandler lookHandler, SilentExecutionState state) : DressingInstruction(state)
{
    public int? LookId { get; private set; }

    public override bool Decode(IDecoder decoder)
    {
        LookId = decoder.TryGet("look", out int lookId) ? lookId : null;
        return base.Decode(decoder);
    }

    protected override void Apply(bool notify) => lookHandler.SetCharacterLook(this, notify);
}
