namespace Vestrel.Folivar.Closet;

/// <summary>The popup in which the player types a name.</summary>
public sealed class EditNameView(TextField inputField) : MenuView
{
    public const string Address = "EditNameView";

    private Action<string>? _onNameChangedCallback;
    private string _openingName = "";
    private bool _needsAnswer;

    /// <param name="needsAnswer">Something waits for the name, so only confirming closes the popup.</param>
    public void Init(string playerName, Action<string>? onNameChangedCallback, bool needsAnswer = false)
    {
        (_openingName, _onNameChangedCallback, _needsAnswer) = (playerName, onNameChangedCallback, needsAnswer);
        inputField.Text = playerName;
        inputField.Placeholder?.Text = playerName;
        CloseButton?.SceneObject.SetActive(!needsAnswer);
    }

    public void ConfirmClicked()
    {
        var callback = _onNameChangedCallback;
        (_onNameChangedCallback, _needsAnswer) = (null, false);
        // A name of spaces alone is no name: the one that the popup opened with stays.
        var name = inputField.Text.Trim();
        callback?.Invoke(name.Length > 0 ? name : _openingName);
        if (State is not (ViewState.Closing or ViewState.Closed))
        {
            Exit();
        }
    }

    /// <summary>
    /// Escape, Close or the backdrop. Where something waits for the name, only Confirm closes the popup: Escape leaves the field
    /// instead, keeping what it holds, and the ring shows on it, from where an arrow goes on to Confirm and Enter takes up typing.
    /// </summary>
    public override void Exit()
    {
        if (!_needsAnswer)
        {
            base.Exit();
        }
        else
        {
            inputField.EndEditing();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        inputField.Submitted.Add(_ => ConfirmClicked());

        // Input is off while a menu opens, and nothing can take the keyboard until it is back.
        OnMenuOpened += () => ScheduleWhen(inputField.BeginEditing, () => EventSystem.Current is not null);
    }
}
