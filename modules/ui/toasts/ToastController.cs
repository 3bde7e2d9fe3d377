namespace Vestrel.UI;

/// <summary>Answers <see cref="ShowToastEvent"/> with a toast in the middle of the screen.</summary>
public sealed class ToastController(Template<ToastView> toastViewTemplate, ToastLayer toastLayer) : EventScheduler
{
    private double _nextToastTime;

    /// <summary>The seconds after a toast during which further requests are dropped.</summary>
    public float ToastDelay { get; init; } = 0.4f;

    protected override void OnStart() => Subscribe<ShowToastEvent>(ShowToast);

    private void ShowToast(ShowToastEvent request)
    {
        if (FrameTime.Now < _nextToastTime)
        {
            return;
        }

        _nextToastTime = FrameTime.Now + ToastDelay;
        var view = toastViewTemplate.Instantiate(toastLayer);
        toastLayer.ShowToast(view, request.ToastConfiguration);

        // Through the local position, which leaves out what the clip has already shifted.
        view.SceneObject.LocalPosition = Canvas.ScreenToLocal(toastLayer, Vector2.Truncate(Screen.Size / 2)).WithZ();
    }
}
