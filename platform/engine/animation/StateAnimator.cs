namespace Vestrel.Engine;

/// <summary>A state of a <see cref="StateAnimator"/>.</summary>
/// <param name="Then">The state that follows when the clip has run through.</param>
/// <param name="Trigger">The trigger that enters this state from any other.</param>
public sealed record AnimatorState(string Name, Clip Clip, string? Then = null, string? Trigger = null)
{
    public IAnimatorStateBehaviour? Behaviour { get; init; }
}

/// <summary>Hears when the animator goes from the state that carries it to another.</summary>
public interface IAnimatorStateBehaviour
{
    void OnStateExit(StateAnimator animator);
}

/// <summary>Plays the clips of named states, beginning with the first each time it is enabled.</summary>
public sealed class StateAnimator(params AnimatorState[] states) : Component
{
    private string? _earlyTrigger;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState Current { get; private set; } = states[0];

    public ClipPlayer Player => field ??= new ClipPlayer(SceneObject);

    /// <summary>The time in the current state, where 1 is one run of its clip.</summary>
    public float NormalizedTime => Current.Clip.Length > 0 ? Player.Time / Current.Clip.Length : 1;

    /// <summary>A trigger set while the animator is off is kept until it is enabled; one that no state has does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (!IsActiveAndEnabled)
        {
            _earlyTrigger = trigger;
        }
        else if (Array.Find(states, state => state.Trigger == trigger) is { } triggered)
        {
            ChangeTo(triggered);
        }
    }

    public void Play(string stateName) => ChangeTo(states.First(state => state.Name == stateName));

    protected override void OnEnable()
    {
        Enter(states[0]);
        if (_earlyTrigger is { } trigger)
        {
            _earlyTrigger = null;
            SetTrigger(trigger);
        }
    }

    protected override void OnDisable() => Player.Stop();

    protected override void OnLateUpdate()
    {
        if (Current.Then is { } next && Player.HasReachedEnd)
        {
            Play(next);
        }
    }

    private void ChangeTo(AnimatorState state)
    {
        var left = Current;
        Enter(state);
        left.Behaviour?.OnStateExit(this);
    }

    private void Enter(AnimatorState state)
    {
        Current = state;
        Player.Play(state.Clip);
    }
}
