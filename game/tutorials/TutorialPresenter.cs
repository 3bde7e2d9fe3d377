using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

internal sealed class TutorialPresenter(VyrnBehaviourContainer uiContainer) : ITutorialPresenter
{
    public void ShowTutorial(ITutorialProfile profile, Action<TutorialView> onTutorialCreated, Action onTutorialLoadFailed)
    {
        // Between two scenes there is nowhere to show it; it then waits for its next event.
        if (uiContainer.Get<UIController>() is not { InitializationDone: true } ui)
        {
            onTutorialLoadFailed();
            return;
        }

        var handle = ui.ShowTutorial<TutorialView>(profile.Address is "" ? nameof(SimpleTutorialView) : profile.Address);
        handle.OnCreated += onTutorialCreated;
        handle.OnLoadFailed += onTutorialLoadFailed;
    }
}
