namespace Vestrel.Folivar.Character;

/// <summary>A key of a look's items, and the layers that draw it.</summary>
public sealed class LookItemType : IDecodable
{
    private string _name = "";
    private List<LookSlot> _slots = [];

    public string Name => _name;

    public IReadOnlyList<LookSlot> Slots => _slots;

    public bool Decode(IDecoder coder) => coder.Get("name", ref _name) & coder.Get("slots", ref _slots);
}
