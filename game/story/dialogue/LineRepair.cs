/*
 * Swaps missing text for an empty string and an undefined style for the enum's zero value, and
 * logs the instruction's id for each, so that the handlers get values they can draw.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Makes a faulty line fit to be shown and tells its author, so that the story goes on.</summary>
internal static class LineRepair
{
    public static DialogueLine Showable(this DialogueLine line, bool hasText, int instructionId, IConversationContext context) => line with
    {
        Text = ShowableText(hasText ? line.Text : null, instructionId, context),
        Style = ShowableStyle(line.Style, instructionId),
    };

    public static string ShowableText(string? text, int instructionId, IConversationContext context)
    {
        if (text is null)
        {
            Log.Error($"Instruction {instructionId} has no \"text\".");
        }

        return context.NotesHandler.Expand(text ?? "");
    }

    public static TStyle ShowableStyle<TStyle>(TStyle style, int instructionId) where TStyle : struct, Enum
    {
        // Decoding casts a plain number to the enum, which C# allows for numbers without a member
        // too, so the check has to be made here.
        if (Enum.IsDefined(style))
        {
            return style;
        }

        Log.Error($"Instruction {instructionId} has the \"style\" {style}, for which there is no bubble.");
        return default;
    }
}
