/*
 * Turns an abbreviation into a pronoun choice; anything but an exact "m" or "f", null included,
 * gives NonBinary.
 */
namespace Vestrel.Folivar.Character;

public enum PronounGender
{
    Male,
    Female,
    NonBinary,
}

public static class PronounGenderExtensions
{
    public static PronounGender CharacterPronounGenderFromAbbreviation(string? text) => text switch
    {
        "m" => PronounGender.Male,
        "f" => PronounGender.Female,
        _ => PronounGender.NonBinary,
    };
}
