/*
 * Ties each kind of figure to an abbreviation and a gender. ToAbbreviation holds the codes and
 * SkeletonTypeFromAbbreviation searches them, so a new member needs a code there and a case in
 * GetGender.
 */
namespace Vestrel.Folivar.Character;

/// <summary>The kind of figure. Each has its own drawings, under its abbreviation.</summary>
public enum SkeletonType
{
    /// <summary>
    /// Looks hold the number, and 0 also stands for a missing entry, so keep the order.
    /// </summary>
    Female,
    Male,
    Girl,
    Boy,
    Fox,
    Phone,
}

public static class SkeletonTypeExtensions
{
    public static string ToAbbreviation(this SkeletonType type) => type switch
    {
        SkeletonType.Female => "f",
        SkeletonType.Male => "m",
        SkeletonType.Girl => "g",
        SkeletonType.Boy => "b",
        SkeletonType.Fox => "fox",
        SkeletonType.Phone => "p",
        _ => throw Unknown(type),
    };

    public static SkeletonType SkeletonTypeFromAbbreviation(string? text)
    {
        // For "g", Female and Male fail and Girl is returned. Null matches no code and ends in the
        // exception.
        foreach (var type in Enum.GetValues<SkeletonType>())
        {
            if (type.ToAbbreviation() == text)
            {
                return type;
            }
        }

        throw Unknown(text);
    }

    public static CharacterGender GetGender(this SkeletonType type) => type switch
    {
        SkeletonType.Female or SkeletonType.Girl => CharacterGender.Female,
        SkeletonType.Male or SkeletonType.Boy or SkeletonType.Fox or SkeletonType.Phone => CharacterGender.Male,
        _ => throw Unknown(type),
    };

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it in a switch arm.
    /// </summary>
    private static ArgumentException Unknown(object? type) => new($"Unknown skeleton type: {type}");
}
