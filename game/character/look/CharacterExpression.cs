namespace Vestrel.Folivar.Character;

public enum CharacterExpression
{
    Neutral,
    Smile,
    Angry,
    Laugh,
    Surprised,
    Sad,
    Shy,
}

/// <summary>The names by which episodes and drawings know the expressions. Whatever is unknown is neutral.</summary>
public static class CharacterEnumExtensions
{
    private static readonly string[] Names = ["neutral", "smile", "angry", "laugh", "surprised", "sad", "shy"];

    public static CharacterExpression CharacterExpressionFromString(string? text) =>
        (CharacterExpression)Math.Max(Array.IndexOf(Names, text), 0);

    public static string StringFromCharacterExpression(this CharacterExpression expression) =>
        Names[Enum.IsDefined(expression) ? (int)expression : 0];
}
