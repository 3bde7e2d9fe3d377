/*
 * Turns genders into "m" and "f" and back: an undefined gender throws, while text other than "m",
 * null included, reads as Female.
 */
namespace Vestrel.Folivar.Character;

public enum CharacterGender
{
    Male,
    Female,
}

public static class CharacterGenderExtensions
{
    public static string ToAbbreviation(this CharacterGender gender) => gender switch
    {
        CharacterGender.Male => "m",
        CharacterGender.Female => "f",
        _ => throw new ArgumentException($"Unknown character gender: {gender}"),
    };

    public static CharacterGender CharacterGenderFromAbbreviation(string? text) =>
        text == "m" ? CharacterGender.Male : CharacterGender.Female;
}
