/*
 * Holds two switches that are encoded and decoded under fixed keys, so that they outlast a run.
 */
namespace Vestrel.Folivar.Debugging;

/// <summary>Which of an episode's steps a tester wants to be told of.</summary>
public sealed class DebugState : IMultiSerializable
{
    /// <summary>
    /// Encode and Decode share these keys. Text stored under an old key is no longer matched once
    /// the key is renamed.
    /// </summary>
    private const string ShowNotesPopupKey = "showNotesPopup";
    private const string ShowIfPopupKey = "showIfPopup";

    public bool ShowNotesPopup { get; set; }

    public bool ShowIfPopup { get; set; }

    public void Encode(IEncoder coder)
    {
        coder.Add(ShowNotesPopupKey, ShowNotesPopup);
        coder.Add(ShowIfPopupKey, ShowIfPopup);
    }

    public bool Decode(IDecoder coder)
    {
        ShowNotesPopup = coder.Read<bool>(ShowNotesPopupKey);
        ShowIfPopup = coder.Read<bool>(ShowIfPopupKey);
        return true;
    }
}
