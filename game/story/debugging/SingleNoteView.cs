/*
 * Shows one note as "key : value". Its buttons are wired once, in Init, and pass on the key held
 * at the click, so UpdateKeyAndValue need not rewire them.
 */
namespace Vestrel.Folivar.Story;

public sealed class SingleNoteView(Label text, VyrnButton editButton, VyrnButton deleteButton) : VyrnBehaviour
{
    private string _key = "";

    public void Init(string key, string value, Action<string> onEdit, Action<string> onDelete)
    {
        UpdateKeyAndValue(key, value);
        editButton.Clicked.Add(() => onEdit(_key));
        deleteButton.Clicked.Add(() => onDelete(_key));
    }

    public void UpdateKeyAndValue(string key, string value)
    {
        _key = key;
        text.Text = $"{key} : {value}";
    }
}
