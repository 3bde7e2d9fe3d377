using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Story;

/// <summary>A conversation's variables: texts by key, which a story sets, compares and quotes as "[key]".</summary>
public interface INotesHandler
{
    /// <summary>With a branching instruction's id appended, the note that names where a silent pass goes after it.</summary>
    const string ForcedOptionNoteKey = "forced_option_";

    /// <param name="addNumbers">When the old and the new value are both whole numbers, store their sum.</param>
    void Add(string key, string value, int conversationId, bool addNumbers);

    void Add(string key, string value, bool addNumbers);

    void Add(Dictionary<string, string>? notes, int conversationId, bool addNumbers);

    void Add(Dictionary<string, string>? notes, bool addNumbers);

    void Remove(string key);

    string? Get(string key);

    /// <summary>Replaces each "[key]" by its note, in inserted values too. An unknown key stays as written.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    string? Expand(string? text);

    void Load(int conversationId);

    /// <summary>The live map, not a copy.</summary>
    Dictionary<string, string> GetActiveNotes();
}
