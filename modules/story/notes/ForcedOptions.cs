namespace Vestrel.Story;

/// <summary>The notes that tell a silent pass which branch to take.</summary>
public static class ForcedOptions
{
    public static string KeyOf(int instructionId) =>
        INotesHandler.ForcedOptionNoteKey + instructionId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The id that is to follow the branching instruction, when a note names one.</summary>
    public static int? GetForcedNextId(this INotesHandler notes, int instructionId) => Notes.AsInteger(notes.Get(KeyOf(instructionId)));
}
