using Vestrel.Folivar.Launch;

namespace Vestrel.Folivar;

/// <summary>The one door into the game, for the window and for scripted runs alike.</summary>
public static class TessavelGame
{
    /// <summary>Opens the first scene, or tells the player why it cannot. The engine must have been booted.</summary>
    public static void Start()
    {
        try
        {
            LogFile.Open();
            Start(new SharedAssets(GameSettings.Load()));
        }
        catch (Exception problem)
            when (problem is IOException or UnauthorizedAccessException or InvalidDataException or MissingContentException)
        {
            Log.Error(problem.Message);
            StartupProblemScreen.Show(problem.Message);
        }
    }

    /// <summary>The same for a caller that wants to look into the running game.</summary>
    public static void Start(SharedAssets shared)
    {
        AssemblyUtility.LoadInBackground().Forget();
        LoadingScreen.LoadingScreenTemplate.LoadPictures();
        if (shared.Config.IsOnline)
        {
            Startup.Initialize();
        }

        GameTemplates.Register(shared);
        EventQueue.Subscribe<LoadingStoppedEvent>(stopped => StartupProblemScreen.Show(stopped.Reason));
        Scenes.Open(LoadingScene.Name, () => LoadingScene.Build(shared));
    }
}
