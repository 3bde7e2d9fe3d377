/*
 * Fills a popup with one note and sends the edited result out as a NoteExecutedEvent. Init must
 * come before Show, since it sets the fields, the toggles and the key that SaveNote compares with.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Folivar.Story;

/// <summary>Edits one note. It is stored through its event alone, so that an addition counts once.</summary>
public sealed class NoteEditorView(
    GraphicGroup canvasGroup, TextField keyInput, TextField valueInput, Label title, Toggle saveToStoryToggle, Toggle addNumbersToggle) : VyrnBehaviour
{
    private const float FadeDuration = 0.2f;

    private string _oldKey = "";
    private Action<string>? _onRenamed;

    /// <param name="onRenamed">Gets the old key when the note is saved under another.</param>
    public void Init(string key, string oldValue, Action<string>? onRenamed)
    {
        (_oldKey, _onRenamed) = (key, onRenamed);
        title.Text = "Editing key " + key;
        (keyInput.Text, valueInput.Text) = (key, oldValue);
        (saveToStoryToggle.IsOn, addNumbersToggle.IsOn) = (true, false);
    }

    public void Show()
    {
        // A fade left over from Hide would go on and switch the object off after it was shown
        // again.
        Tweens.Kill(canvasGroup);
        SceneObject.SetActive(true);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (0, true);
        canvasGroup.TweenAlpha(1, FadeDuration);
    }

    public void Hide()
    {
        Tweens.Kill(canvasGroup);
        // Switched off before the fade, so that a second press on Save does not send the note
        // twice.
        canvasGroup.Interactable = false;
        canvasGroup.TweenAlpha(0, FadeDuration).OnComplete(() => SceneObject.SetActive(false));
    }

    public void Exit() => Hide();

    public void SaveNote()
    {
        if (string.IsNullOrWhiteSpace(keyInput.Text) || valueInput.Text.Length == 0)
        {
            EventQueue.CallEvent(new ShowToastEvent(this, "Key or value cannot be empty"));
            return;
        }

        EventQueue.CallEvent(
            new NoteExecutedEvent(this, keyInput.Text, valueInput.Text, addNumbersToggle.IsOn, saveToStoryToggle.IsOn, saveToNarrative: false));
        // Renaming "a" to "b" sends "b" out first and then hands "a" to the callback for removal.
        // A new note has no callback, so nothing is removed.
        if (keyInput.Text != _oldKey)
        {
            _onRenamed?.Invoke(_oldKey);
        }

        Hide();
    }
}
