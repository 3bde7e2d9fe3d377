namespace Vestrel.Folivar.CardCollection;

[Profile]
public sealed class CardPackProfile : Profile
{
    private List<List<CardPackChance>> _cardsAndChances = [];

    /// <summary>One list for each card of the pack. What its chances leave of 1 is the chance of no card.</summary>
    public IReadOnlyList<IReadOnlyList<CardPackChance>> CardsAndChances => _cardsAndChances;

    public override bool Decode(IDecoder coder) => base.Decode(coder) & coder.Get("cardsAndChances", ref _cardsAndChances, []);
}

public sealed class CardPackChance : IDecodable
{
    public int Rarity { get; private set; }

    public float Chance { get; private set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Rarity = coder.Read("rarity", 0, ref complete);
        Chance = coder.Read("chance", 0f, ref complete);
        return complete;
    }
}
