namespace Vestrel.Story.Extensions;

/// <summary>Carries the winning condition as the file has it, or no texts when none held.</summary>
public sealed class IfExecutedEvent(object? sender, int id, string? lValue, string? rValue, string? branchOperator, bool satisfied)
    : EventData(sender)
{
    public int Id { get; } = id;

    public string? LValue { get; } = lValue;

    public string? RValue { get; } = rValue;

    public string? Operator { get; } = branchOperator;

    public bool Satisfied { get; } = satisfied;
}

/// <summary>Asks the game to keep a note. When the sender is a <see cref="NoteInstruction"/>, the active note is set already.</summary>
public sealed class NoteExecutedEvent(
    object? sender, string key, string text, bool addNumbers, bool saveToStory, bool saveToNarrative, string? storedText = null)
    : EventData(sender)
{
    public string Key { get; } = key;

    /// <summary>For an addition this is the operand, not the sum.</summary>
    public string Text { get; } = text;

    public bool AddNumbers { get; } = addNumbers;

    public bool SaveToStory { get; } = saveToStory;

    public bool SaveToNarrative { get; } = saveToNarrative;

    /// <summary>
    /// What the active note held once this note was applied, when its sender applied it already. Events are delivered a frame
    /// later, so after a silent pass the active note may hold what later notes made of it.
    /// </summary>
    public string? StoredText { get; } = storedText;
}
