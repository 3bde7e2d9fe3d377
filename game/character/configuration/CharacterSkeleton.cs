/*
 * Decodes one figure's name, prefix and list of slots, each slot with an offset.
 */
namespace Vestrel.Folivar.Character;

/// <summary>The slots that one kind of figure is drawn with.</summary>
public sealed class CharacterSkeleton : IDecodable
{
    private string _name = "";
    private string _prefix = "";
    private List<CharacterSkeletonSlot> _slots = [];

    public string Name => _name;

    public string Prefix => _prefix;

    public IReadOnlyList<CharacterSkeletonSlot> Slots => _slots;

    /// <summary>
    /// Worked out from the prefix on each read, so it means something only after Decode has filled
    /// the prefix.
    /// </summary>
    public SkeletonType SkeletonType => SkeletonTypeExtensions.SkeletonTypeFromAbbreviation(_prefix);

    public bool Decode(IDecoder coder) => coder.Get("name", ref _name) & coder.Get("prefix", ref _prefix) & coder.Get("slots", ref _slots);
}

public sealed class CharacterSkeletonSlot : IDecodable
{
    private string _name = "";
    private Vector2 _offset;

    public string Name => _name;

    public Vector2 Offset => _offset;

    /// <summary>
    /// A slot's name is stored under "slot", unlike the skeleton's own "name".
    /// </summary>
    public bool Decode(IDecoder coder) => coder.Get("slot", ref _name) & coder.Get("offset", ref _offset);
}
