/*
 * Ties a waiting callback to the button's visibility: showing stores the callback, a click invokes
 * it, and hiding drops it, so a hidden button holds nothing to call.
 */
namespace Vestrel.Folivar.Story;

public sealed class DebugFinishConversationController(VyrnButton finishConversationButton) : VyrnBehaviour
{
    private Action? _onFinish;

    public void ShowFinishConversationButton(Action onFinish)
    {
        _onFinish = onFinish;
        finishConversationButton.SceneObject.SetActive(true);
    }

    public void HideFinishConversationButton()
    {
        _onFinish = null;
        finishConversationButton.SceneObject.SetActive(false);
    }

    public void FinishConversationClicked()
    {
        _onFinish?.Invoke();
        HideFinishConversationButton();
    }

    protected override void OnWake() => HideFinishConversationButton();
}
