/*
 * Downloads the episode that the narrative state names as being read, then opens the conversation
 * scene. OnStart begins the Load routine, which updates Progress each frame for the view to show.
 * ExitScene is the other way out: it ends the reading and returns to the main menu.
 */
using Vestrel.Folivar.Launch;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Story;

/// <summary>Fetches an episode's content, and opens it when that is done and the cover has had its three seconds.</summary>
public sealed class ConversationLoadingController(
    VyrnBehaviourContainer gameSystemsContainer, NarrativeStateAccessor narrativeStateAccessor, ReadingState readingState) : VyrnBehaviour
{
    public const float LoadingDuration = 3;

    private Routine? _loadingRoutine;

    public LoadingProgress Progress { get; } = new();

    private DownloadHandler Downloads => gameSystemsContainer.Require<GameDownloadController>().DownloadHandler;

    private SceneLoader SceneLoader => gameSystemsContainer.Require<SceneLoader>();

    /// <summary>
    /// Runs evenly from 0 to 1: 1.5 seconds give 0.5, and 3 or more give 1.
    /// </summary>
    public static float GetFakeProgress(float elapsedTime) => MathF.Min(elapsedTime / LoadingDuration, 1);

    /// <summary>
    /// The routine is stopped along with the downloads, so it cannot go on to report a failure or
    /// open the episode.
    /// </summary>
    public void ExitScene()
    {
        Downloads.CancelAllDownloads();
        StopAndResetRoutine(ref _loadingRoutine);
        readingState.QueueReadingEndedEvent(this, isEpisodeCompleted: false);
        SceneLoader.OpenMainMenuScene(TransitionAnimation.FadeInFadeOut);
    }

    protected override void OnStart()
    {
        narrativeStateAccessor.NarrativeState.GetReadingStoryAndConversation(out _, out var conversationId);
        if (conversationId is { } id)
        {
            _loadingRoutine = StartRoutine(Load(id.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private IEnumerator Load(string conversationId)
    {
        // Union fetches what carries either label: the episode's general content and that for the
        // selected language.
        string[] labels = [conversationId, $"{conversationId}-{SelectedLanguageProvider.GetSelectedLocale()}"];
        var downloadTask = Downloads.DownloadAssetsWithKeysAsync(labels, MergeMode.Union);
        var elapsedTime = 0f;
        while (elapsedTime < LoadingDuration || !downloadTask.IsCompleted)
        {
            elapsedTime += FrameTime.Delta;
            // The slower of the two decides, so the bar is full only when both the time and the
            // download are.
            Progress.Progress = MathF.Min(GetFakeProgress(elapsedTime), Downloads.GetCurrentProgress());
            yield return null;
        }

        // After a failure the scene stays as it is, and ExitScene remains the way out.
        if (downloadTask is not { IsCompletedSuccessfully: true, Result: true })
        {
            Log.Error($"Conversation loading - Download failed for labels: {string.Join(", ", labels)}");
            yield break;
        }

        // On a slow device the way in may still be playing, and a request made meanwhile would be dropped.
        yield return Wait.While(() => SceneLoader.IsTransitioning);
        SceneLoader.OpenConversationScene();
    }

    public sealed class LoadingProgress : BindableData
    {
        [BindableProperty]
        public float Progress { get; set => SetProperty(ref field, value); }
    }
}
