namespace Vestrel.Folivar.Resources;

/// <summary>The types of <see cref="ResourceItem"/> that the game knows.</summary>
public static class ResourceTypes
{
    /// <summary>The value is the name of a <see cref="CurrencyType"/>.</summary>
    public const string Currency = "currency";
    public const string ChallengePoints = "challengePoints";

    /// <summary>The value is the closet sub-category, the id the item's profile.</summary>
    public const string ClosetItem = "closetItem";
    public const string ExperiencePoints = "experiencePoints";

    /// <summary>The value is the id of the card set, the id that of the card.</summary>
    public const string Card = "card";

    /// <summary>The value "seasonal" is a seasonal pack, any other a permanent one.</summary>
    public const string CardPack = "cardPack";
    public const string BonusScene = "bonusScene";
    public const string Star = "star";
}
