namespace Vestrel.Folivar.CardCollection;

[Profile]
public sealed class CardProfile : Profile
{
    public string Name { get; private set; } = "";

    /// <summary>The card's number of stars, which is also what a duplicate is worth.</summary>
    public int Rarity { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        var complete = base.Decode(coder);
        Name = coder.Read("name", Name, ref complete);
        Rarity = coder.Read("rarity", 0, ref complete);
        return complete;
    }
}
