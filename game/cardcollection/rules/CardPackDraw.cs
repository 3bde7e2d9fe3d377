namespace Vestrel.Folivar.CardCollection;

/// <summary>Picks the cards of one pack.</summary>
internal static class CardPackDraw
{
    /// <summary>A slot gives no card when its chances are missed, or when no card of its rarity can be drawn.</summary>
    /// <param name="guaranteedRarity">Takes the place of chance in the first slot that has any entries.</param>
    public static IEnumerable<CardProfile> Draw(CardPackProfile pack, ILookup<int, CardProfile> cardsByRarity, int? guaranteedRarity)
    {
        foreach (var slot in pack.CardsAndChances.Where(slot => slot.Count > 0))
        {
            var rarity = guaranteedRarity ?? RarityFor(slot, Chance.Value);
            guaranteedRarity = null;
            if (rarity is { } drawn && cardsByRarity.Contains(drawn))
            {
                yield return Chance.Pick([.. cardsByRarity[drawn]]);
            }
        }
    }

    private static int? RarityFor(IEnumerable<CardPackChance> slot, float roll)
    {
        var sum = 0f;
        foreach (var entry in slot)
        {
            sum += entry.Chance;
            if (roll <= sum)
            {
                return entry.Rarity;
            }
        }

        return null;
    }
}
