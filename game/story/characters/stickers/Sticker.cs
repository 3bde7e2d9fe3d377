namespace Vestrel.Folivar.Story;

/// <summary>A small animated picture beside a speaker.</summary>
public sealed class Sticker(StateAnimator animator) : VyrnBehaviour
{
    public const string HideTrigger = "Hide";

    private bool _isLeaving;

    public void Show(Orientation orientation)
    {
        if (_isLeaving)
        {
            Hide(animate: false);
        }

        SceneObject.SetActive(true);
        foreach (var controller in SceneObject.GetAll<IOrientationController>())
        {
            controller.HandleOrientation(orientation);
        }
    }

    public void Hide(bool animate)
    {
        // An animator that is off would keep the trigger, and hide the sticker the next time that it comes.
        _isLeaving = animate && SceneObject.IsActiveInHierarchy;
        if (_isLeaving)
        {
            animator.SetTrigger(HideTrigger);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (_isLeaving && animator.Current.Trigger == HideTrigger && animator.NormalizedTime >= 1)
        {
            Hide(animate: false);
        }
    }
}
