namespace Vestrel.Folivar.Story;

/// <summary>A small animated picture beside a speaker.</summary>
public sealed class Sticker(StateAnimator animator) : VyrnBehaviour
{
    /// <summary>The id by which the animator knows the trigger that hides a sticker: triggers go by their names.</summary>
    public const string HideHash = "Hide";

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
            animator.SetTrigger(HideHash);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (_isLeaving && animator.Current.Trigger == HideHash && animator.NormalizedTime >= 1)
        {
            Hide(animate: false);
        }
    }
}
