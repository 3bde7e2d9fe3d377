namespace Vestrel.Folivar.SceneLoading;

/// <summary>Opens the questionnaire for a player who has not chosen a first story.</summary>
public sealed class IntroQuestionnaireSceneSynchronizer(SceneLoader sceneLoader, NarrativeState narrativeState) : ISceneSynchronizer
{
    public bool CheckRequirementsAndOpenScene()
    {
        if (narrativeState.StartingStorySelected)
        {
            return false;
        }

        sceneLoader.OpenIntroQuestionnaireScene();
        return true;
    }
}
