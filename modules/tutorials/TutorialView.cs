namespace Vestrel.Tutorials;

/// <summary>The base of every tutorial's view. It announces that it has opened, and that it has gone.</summary>
public class TutorialView : MenuView
{
    public bool Initialized { get; private set; }

    protected ITutorialProfile? TutorialProfile { get; private set; }

    public virtual void Init(ITutorialProfile profile)
    {
        TutorialProfile = profile;
        CallEvent(new TutorialViewOpenedEvent(this, profile));
        Initialized = true;
    }

    protected void RequestCompletion(int step)
    {
        if (TutorialProfile is not null)
        {
            CallEvent(new RequestCompleteTutorialEvent(this, TutorialProfile, step));
        }
    }

    protected override void OnDestroy()
    {
        if (TutorialProfile is not null)
        {
            EventQueue.CallEvent(new TutorialViewClosedEvent(this, TutorialProfile));
        }

        base.OnDestroy();
    }
}
