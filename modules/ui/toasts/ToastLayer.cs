/*
 * Names each toast by a running count, adds it as an open view, and schedules its removal for when
 * its clip has run its length.
 */
namespace Vestrel.UI;

/// <summary>Keeps each toast for the length of its clip.</summary>
public sealed class ToastLayer : UILayer<ToastView>
{
    private int _toastCount;

    public void ShowToast(ToastView toastView, IToastMessageConfiguration? messageConfiguration)
    {
        toastView.SceneObject.Name = "ToastView" + _toastCount++;
        // The configuration goes first, where ToastView.Initialize looks for it.
        Views.AddView(toastView, [messageConfiguration], open: true);
        StartRoutine(TriggerIn(() => Views.RemoveView(toastView, close: true), toastView.ShowAnimationDuration));
    }
}
