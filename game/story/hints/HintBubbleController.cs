/*
 * Owns the hint bubble on screen and passes hint records on to the narrative state. Instructions
 * call it directly as the story plays; after a silent run it brings the screen into line with the
 * hint that the run left in its state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Keeps at most one hint on screen, under its own object, while the story goes on.</summary>
public sealed class HintBubbleController(NarrativeStateAccessor narrativeStateAccessor, Template<HintBubble> template)
    : EventScheduler, IHintBubbleHandler
{
    private HintBubble? _hintBubble;
    private HintData? _previousHint;

    private NarrativeState NarrativeState => narrativeStateAccessor.NarrativeState;

    public void ShowHintBubble(HintData hintData, float enterDelay, Action? finishCallback)
    {
        HideHintBubble();
        // A hint that fails to appear is only logged, so the callback below still runs and the
        // story does not stall.
        try
        {
            _hintBubble = template.Instantiate(SceneObject);
            _hintBubble.Show(hintData, enterDelay);
        }
        catch (Exception failure)
        {
            Log.Error($"A hint could not be shown: {failure.Message}");
        }

        finishCallback?.Invoke();
    }

    public void HideHintBubble()
    {
        _hintBubble?.Hide();
        // The old bubble fades and destroys itself; letting go of it here allows a new one to be
        // made during that fade.
        _hintBubble = null;
    }

    public void SetPreviousHint(HintData hintData) => _previousHint = hintData;

    public HintData? GetPreviousHint() => _previousHint;

    public bool WasHintShown(int hintId) => NarrativeState.WasHintShown(hintId);

    public void AddShownHint(int hintId) => NarrativeState.AddShownHint(hintId);

    public void ActivateHint(HintData hintData) => NarrativeState.ActiveHint = hintData;

    public void DeactivateHint() => NarrativeState.ActiveHint = null;

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<SilentExecutionFinishedEvent>(OnSilentExecutionFinished);
    }

    private void OnSilentExecutionFinished(SilentExecutionFinishedEvent finished)
    {
        var state = finished.SilentExecutionState;
        // No hint in the state means that the silent run ended without one, so a bubble from
        // before the run must go.
        if (state.Hint is null)
        {
            HideHintBubble();
        }
        else if (_hintBubble is null)
        {
            ShowHintBubble(state.Hint, enterDelay: 0, finishCallback: null);
        }

        // Cleared once used, so that a later silent run does not find this hint again.
        state.Hint = null;
    }
}
