namespace Vestrel.UI;

/// <summary>Shows three objects in turn: one for a while, one until it is ended, and one for a while before it destroys itself.</summary>
public sealed class StagedTimedAnimation(SceneObject? show, SceneObject? loop, SceneObject? hide) : VyrnBehaviour
{
    private bool _hasEnded;

    public float ShowDuration { get; init; }

    public float HideDuration { get; init; }

    public void End()
    {
        _hasEnded = true;
        StopAllRoutines();
        ShowOnly(hide);
        StartRoutine(TriggerIn(SceneObject.Destroy, HideDuration));
    }

    protected override void OnAttach() => ShowOnly(stage: null);

    protected override void OnStart()
    {
        if (!_hasEnded)
        {
            ShowOnly(show);
            StartRoutine(TriggerIn(() => ShowOnly(loop), ShowDuration));
        }
    }

    private void ShowOnly(SceneObject? stage)
    {
        show?.SetActive(show == stage);
        loop?.SetActive(loop == stage);
        hide?.SetActive(hide == stage);
    }
}
