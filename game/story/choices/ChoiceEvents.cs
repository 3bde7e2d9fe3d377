namespace Vestrel.Folivar.Story;

[Flags]
public enum ChoiceType
{
    Default = 0,
    Timed = 1,
    Stat = 2,
    Relationship = 4,
    Personality = 8,
    AlreadyChosen = 16,
}

/// <summary>
/// A choice is about to show its options. They wait for what it brings up first, such as the tutorial of its kind, so that a press aimed
/// at an answer never meets a popup that came up over it.
/// </summary>
public sealed class ChoiceAppearingEvent(object? sender, ChoiceType choiceType) : EventData(sender)
{
    public ChoiceType ChoiceType { get; } = choiceType;
}

/// <summary>The options have finished appearing.</summary>
public sealed class ChoiceShownEvent(object? sender, ChoiceType choiceType) : EventData(sender)
{
    public ChoiceType ChoiceType { get; } = choiceType;
}

/// <summary>An option that the player can afford has been tapped.</summary>
public sealed class ChoiceMadeEvent(object? sender, bool isPremium) : EventData(sender)
{
    public bool IsPremium { get; } = isPremium;
}
