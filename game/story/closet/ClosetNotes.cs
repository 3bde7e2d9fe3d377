using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>The notes that the closet leaves for the story.</summary>
internal static class ClosetNotes
{
    public const string PlayerName = "playerName";
    public const string OutfitCost = "_wearing_outfit_cost";

    /// <summary>The event stores the note in the story; it is also set at once, for the very next instruction to see.</summary>
    public static void SaveStoryNote(this IConversationContext? context, object sender, string key, string text)
    {
        context?.NotesHandler.Add(key, text, context.ConversationId, addNumbers: false);
        RaiseStoryNote(sender, key, text);
    }

    /// <summary>The event alone sets the note, in the story and for the episode.</summary>
    public static void RaiseStoryNote(object sender, string key, string text) =>
        EventQueue.CallEvent(new NoteExecutedEvent(sender, key, text, addNumbers: false, saveToStory: true, saveToNarrative: false));
}
