namespace Vestrel.Folivar.UIComponents;

/// <summary>A popup with a title and a text. It is answered once: what closes it a second time runs no action.</summary>
public abstract class MessagePopupView(LocalizedText titleLabel, LocalizedText textLabel) : MenuView
{
    private bool _hasAskedToClose;

    public sealed override void Exit()
    {
        if (!_hasAskedToClose)
        {
            _hasAskedToClose = true;
            RunExitAction();
        }

        base.Exit();
    }

    /// <summary>What it means to close the popup other than by a button that has an action of its own.</summary>
    protected virtual void RunExitAction()
    {
    }

    protected void SetTexts(string title, string text, bool localize = true, object?[]? textParameters = null)
    {
        if (localize)
        {
            titleLabel.SetText(title);
            textLabel.SetText(text, textParameters);
        }
        else
        {
            titleLabel.SetTextValue(title);
            textLabel.SetTextValue(text);
        }

        titleLabel.SceneObject.SetActive(!string.IsNullOrEmpty(title));
        textLabel.SceneObject.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>Says its text anew, localised already, where what it tells has changed while it shows.</summary>
    public void Retell(string text) => textLabel.SetTextValue(text);

    protected void InitButton(GenericPopupButton button, string? label, Action? onClick, bool closes)
    {
        button.Init(label, Answer, closes ? Exit : null);

        // Noted before the action, which may itself close the popup, for example by opening a menu in its place.
        void Answer()
        {
            // After a slow frame two clicks arrive together, before touch has gone off.
            if (State >= ViewState.Closing)
            {
                return;
            }

            _hasAskedToClose |= closes;
            onClick?.Invoke();
        }
    }
}
