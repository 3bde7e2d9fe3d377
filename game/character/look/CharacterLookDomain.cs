namespace Vestrel.Folivar.Character;

/// <summary>How long a saved look lasts: for the story, or for one moment of it.</summary>
public enum CharacterLookDomain
{
    Story,
    Moment,
}

public static class CharacterLookDomainExtensions
{
    private static readonly CharacterLookDomain[] LookOrder = [CharacterLookDomain.Moment, CharacterLookDomain.Story];

    /// <summary>The order in which a character's saved looks are tried.</summary>
    public static IReadOnlyList<CharacterLookDomain> GetLookOrder() => LookOrder;
}
