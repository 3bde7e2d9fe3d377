namespace Vestrel.Folivar.Tutorials;

/// <summary>
/// Keeps the step view that is on show. A step that cannot be loaded is never complete: the tutorial's cross is the way out.
/// </summary>
public sealed class TutorialStepHandler
{
    private MenuView? _view;
    private TutorialStepController? _tutorialStepController;

    public bool IsCompleted => _tutorialStepController?.IsCompleted ?? false;

    public async Task ShowTutorial(string address, SceneObject parent)
    {
        if (await Catalogue.Instantiate(address, parent) is { IsGone: false } step)
        {
            (_view, _tutorialStepController) = (step.Get<MenuView>(), step.Get<TutorialStepController>());
            _view?.Open();
        }
    }

    public void HideCurrentTutorialView()
    {
        _view?.Close(closed => closed.SceneObject.Destroy());
        (_view, _tutorialStepController) = (null, null);
    }

    public void Destroy()
    {
        _view?.SceneObject.Destroy();
        (_view, _tutorialStepController) = (null, null);
    }
}
