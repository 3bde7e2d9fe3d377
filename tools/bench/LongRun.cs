using Vestrel.Folivar.Core;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.Savegame;

namespace Vestrel.Bench;

/// <summary>
/// What only shows with much reading: growing memory, a large save, a very long episode. Untimed, it reads only as far as the story's
/// first new start, and measures once.
/// </summary>
internal sealed class LongRun(SharedAssets shared, Player player, bool untimed)
{
    private const int StoryId = 1;
    private const int FirstEpisodeId = 101;
    private const int EpisodesInStory = 3;
    private const int EpisodesToRead = 20;
    private const int EpisodesToReadUntimed = EpisodesInStory + 1;
    private const int EpisodesInSave = 100;
    private const int ChoicesAnEpisode = 15;
    private const int FirstUnusedStoryId = 5000;
    private const int Repeats = 5;
    private const float EndScreenSeconds = 2;
    private const string Placement = "Benchmark";

    private StoryReadingController Reading => shared.Story.Require<StoryReadingController>();

    private SceneLoader Loader => shared.GameSystems.Require<SceneLoader>();

    private NarrativeState Narrative => shared.Narrative.NarrativeState;

    private StoryState Story => Narrative.GetStoryState(StoryId)!;

    public void ReadEpisodes()
    {
        player.RunUntil(() => !Loader.IsTransitioning);
        var wallet = shared.Resources.Require<ResourceController>().ResourceTransactionHandler;
        for (var episode = 1; episode <= (untimed ? EpisodesToReadUntimed : EpisodesToRead); episode++)
        {
            if (Story.HasStoryEnded)
            {
                Reading.ResetStory(StoryId, Placement);
            }

            wallet.ConsumeItem(CurrencyType.Keys.ToItem(1));
            Reading.ReadStory(StoryId, Placement);
            player.ReadUntil(new EpisodeEnd(shared));
            Trial.Report($"episode_{episode}_mib", RetainedMebibytes());
            Terminal.Error.WriteLine($"# after episode {episode}: {RetainedParts()}");
            player.Run(EndScreenSeconds);
            TapIfShown("Not now");
            TapIfShown("Collect");
            GoHome();
            TapIfShown("Not now");
        }
    }

    /// <summary>Where the retained memory lies: the collector's heap, the C heap in use and mapped by it, and the process's own pages.</summary>
    private static string RetainedParts()
    {
        var heap = NativeHeap.mallinfo2();
        var pages = File.ReadLines("/proc/self/status").Where(line => line.StartsWith("Rss", StringComparison.Ordinal))
            .Select(line => string.Join(' ', line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)));
        return $"managed {GC.GetTotalMemory(false) / Trial.Mebibyte:F1} MiB, C heap in use {(heap.InUse + heap.Mapped) / Trial.Mebibyte:F1} MiB "
            + $"(free {heap.Free / Trial.Mebibyte:F1}), {string.Join(", ", pages)}";
    }

    /// <summary>
    /// The memory that the game still holds. Pictures that nothing uses are given back by finalizers, whenever the collector happens to
    /// run; without running it first, the same point of the same episode reads up to 130 MiB apart from one round to the next.
    /// </summary>
    private static double RetainedMebibytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / Trial.Mebibyte;
    }

    /// <summary>There are not a hundred episodes to read, so the story that has been read stands in for further ones.</summary>
    public void TimeSave()
    {
        for (var episode = 0; episode < EpisodesInSave; episode++)
        {
            var storyId = FirstUnusedStoryId + episode / EpisodesInStory;
            if (Narrative.GetStoryState(storyId) is null)
            {
                var copy = new StoryState(storyId);
                copy.InitWithStorySnapshot(Story.GetStorySnapshot());
                Narrative.StartStory(storyId, copy);
            }

            Narrative.GetStoryState(storyId)!.AddPreviouslyReadConversation(episode);
            for (var choice = 0; choice < ChoicesAnEpisode; choice++)
            {
                Narrative.AddSelectedChoice($"{episode}_choice_{choice}");
            }
        }

        var saves = shared.GameSystems.Require<SaveController>();
        Trial.Report("save_characters", saves.EncodeStates().Length);
        Trial.Report("save_ms", MedianOf(() =>
        {
            player.RunUntil(() => !saves.SaveInProgress);
            return Milliseconds(() => saves.SaveStates().Forget());
        }));
    }

    public void TimeResumes()
    {
        GoHome();
        foreach (var length in (int[])[2_000, 20_000])
        {
            var file = $"[{string.Join(",\n", Enumerable.Range(1, length).Select(Instruction))}]";
            Catalogue.AddObject($"instructions{FirstEpisodeId}", file, "en:Instructions");
            Trial.Report($"resume_{length}_ms", MedianOf(() => Resume(length)));
        }
    }

    private static string Instruction(int id) => (id % 10) switch
    {
        1 => $$"""{"type": "enter", "id": {{id}}, "character": 102, "to": 2}""",
        3 or 7 => $$"""{"type": "note", "id": {{id}}, "key": "steps", "text": "1", "addNumbers": true}""",
        0 or 5 => $$"""{"type": "narration", "id": {{id}}, "text": "The stair winds on, and this is step [steps] of it."}""",
        _ => $$"""{"type": "dialogue_line", "id": {{id}}, "character": 102, "animation": "smile", "text": "Mind the step, it is loose."}""",
    };

    private double MedianOf(Func<double> measure) => Enumerable.Range(0, untimed ? 1 : Repeats).Select(_ => measure()).Median();

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>From the reading scene being built until its episode runs again at the last line.</summary>
    private double Resume(int length)
    {
        Reading.ResetStory(StoryId, Placement);
        var bookmark = new ConversationState(FirstEpisodeId) { CurrentInstructionId = length };
        for (var id = 1; id < length; id++)
        {
            bookmark.AddCompletedInstruction(id);
        }

        Story.AddConversationState(FirstEpisodeId, bookmark);
        Reading.ReadStory(StoryId, Placement);
        long start = 0;
        Scenes.Opened += StartClock;
        var resumed = player.RunUntil(() => shared.Story.Get<ConversationFlowController>()?.GetCurrentInstruction()?.Id == length);
        var elapsed = Stopwatch.GetElapsedTime(start);
        Scenes.Opened -= StartClock;
        if (!resumed)
        {
            throw new StepFailedException("the episode did not resume at its end");
        }

        GoHome();
        return elapsed.TotalMilliseconds;

        void StartClock(string scene) => start = Stopwatch.GetTimestamp();
    }

    private void TapIfShown(Target button)
    {
        if (button.Find().Any())
        {
            player.Tap(button);
        }
    }

    private void GoHome()
    {
        player.Run(1);
        player.RunUntil(() => !Loader.IsTransitioning);
        Loader.OpenMainMenuScene(Folivar.Animations.TransitionAnimation.FadeInFadeOut);
        player.RunUntil(() => Scenes.Current == SceneLoader.MainMenuScene && !Loader.IsTransitioning);
    }

    /// <summary>Which screen follows an episode depends on whether it was read before, so the interpreter is asked instead.</summary>
    private sealed record EpisodeEnd(SharedAssets Shared) : Target
    {
        public override IEnumerable<Sighting> Find() =>
            Shared.Story.Get<ConversationFlowController>()?.ConversationContext?.ConversationStatus == Vestrel.Story.ConversationStatus.Finished
                ? [default]
                : [];

        public override string ToString() => "the episode's end";
    }
}
