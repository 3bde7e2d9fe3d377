namespace Vestrel.Folivar.Story;

/// <summary>What a character says and how: the keys that a line and a choice have in common.</summary>
public sealed record DialogueLine(int CharacterId, string Text)
{
    public SpeechBubbleStyle Style { get; init; }

    public CharacterExpression Expression { get; init; }

    /// <summary>The wait before the face changes, in character move durations.</summary>
    public float AnimationDelayFactor { get; init; }

    /// <summary>Counted from 1. Without one, the speaker's sticker is hidden.</summary>
    public int? StickerId { get; init; }

    public float StickerDelayFactor { get; init; } = 1;

    public FrameMood FrameMood { get; init; }

    public bool IsFocused { get; init; }

    public static DialogueLine Decode(IDecoder decoder, ref bool complete) =>
        new(decoder.Read("character", 0), decoder.Read("text", "", ref complete))
        {
            Style = (SpeechBubbleStyle)decoder.Read("style", 0),
            Expression = CharacterEnumExtensions.CharacterExpressionFromString(decoder.Read<string>("animation")),
            AnimationDelayFactor = decoder.Read("animationDelayFactor", 0f),
            StickerId = decoder.TryGet("sticker", out int stickerId) ? stickerId : null,
            StickerDelayFactor = decoder.Read("stickerDelayFactor", 1f),
            FrameMood = (FrameMood)decoder.Read("mood", 0),
        };
}
