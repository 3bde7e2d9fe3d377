namespace Vestrel.Folivar.Story;

/// <summary>Shows how far into its file the episode has come. It never moves back.</summary>
/// <param name="progressBarFill">Stretches from the track's left edge, so that it follows when the HUD makes room for a currency.</param>
public sealed class ConversationProgressView(ConversationFlowController conversationFlowController, SceneObject progressBarFill) : EventScheduler
{
    private const float ResizeDuration = 0.5f;

    private float _currentProgress;
    private Tween? _resizeTween;

    protected override void OnWake() => SetFill(0);

    protected override void OnStart() => ScheduleWhen(Follow, () => conversationFlowController.Initialized);

    private void Follow()
    {
        Subscribe<ConversationInstructionStartedEvent>(_ => SetProgress());
        SetProgress();
    }

    private void SetProgress()
    {
        var context = conversationFlowController.ConversationContext!;
        var position = context.InstructionsData.IndexOf(context.CurrentInstructionId);
        var progress = position < 0 ? 0 : (float)position / context.InstructionsData.Count;
        if (progress > _currentProgress)
        {
            _currentProgress = progress;
            _resizeTween?.Kill();
            _resizeTween = Tweens.To(() => progressBarFill.AnchorMax.X, SetFill, progress, ResizeDuration).Eased(Ease.OutQuad).For(this);
        }
    }

    private void SetFill(float progress) => progressBarFill.AnchorMax = progressBarFill.AnchorMax.SetX(progress);
}
