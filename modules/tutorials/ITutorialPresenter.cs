/*
 * Opens a tutorial's view and reports the outcome to the caller through callbacks.
 */
namespace Vestrel.Tutorials;

public interface ITutorialPresenter
{
    void ShowTutorial(ITutorialProfile profile, Action<TutorialView> onTutorialCreated, Action onTutorialLoadFailed);
}
