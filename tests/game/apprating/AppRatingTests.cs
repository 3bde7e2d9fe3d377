/*
 * Checks when the rating prompt appears, what its answers lead to and when it stops asking.
 * AsksAfterEpisode drives the tests: it raises the count of episodes read, sends the event that
 * follows an episode and looks for a popup. The thresholds come from the game's own parameters, so
 * the tests follow the data.
 */
using Vestrel.Folivar.AppRating;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.Support;
using Vestrel.Folivar.UIComponents;
using Vestrel.Services;

namespace Vestrel.Folivar.Tests;

public sealed class AppRatingTests : InterfaceSceneTest
{
    public AppRatingTests() => Open(_ => { });

    private IReadOnlyList<int> Thresholds => Shared.Profiles.ParametersContainer.GetParameters<AppRatingParameters>()!.PopupEpisodeThresholds;

    [Fact]
    public void The_prompt_comes_once_at_its_threshold_and_no_leads_to_support()
    {
        Assert.False(AsksAfterEpisode(Thresholds[0] - 1));
        Assert.True(AsksAfterEpisode(Thresholds[0]));

        Player.Tap("No");
        Player.Tap("@OkButton");
        Run(1);

        Assert.Single(Events.OfType<ShowHelpshiftFAQs>());
        Assert.False(AsksAfterEpisode(Thresholds[0] + 1));
    }

    [Fact]
    public void A_prompt_held_back_by_an_early_ending_is_still_owed_after_a_restart()
    {
        Assert.False(AsksAfterEpisode(Thresholds[^1], isEarlyEnding: true));

        Restart();
        Open(_ => { });

        // The count is now past the threshold, so the prompt can only come from what was kept over
        // the restart.
        Assert.True(AsksAfterEpisode(Thresholds[^1] + 1));
    }

    [Theory]
    [InlineData(ReviewError.NoError, false)]
    [InlineData(ReviewError.RequestFailed, true)]
    [InlineData(ReviewError.LaunchFailed, true)]
    public void Only_a_review_sheet_that_was_shown_ends_the_asking(ReviewError failure, bool asksAgain)
    {
        ((LocalReviewPrompt)Shared.ReviewPrompt).Failure = failure;
        // The answer is not needed here; the call only brings up the prompt.
        AsksAfterEpisode(Thresholds[0]);

        Player.Tap("Yes");
        if (failure == ReviewError.NoError)
        {
            Player.Tap("Five stars");
        }

        Run(1);
        Assert.Equal(asksAgain, AsksAfterEpisode(Thresholds[1]));
    }

    private bool AsksAfterEpisode(int episodesRead, bool isEarlyEnding = false)
    {
        var player = Shared.PlayerState.PlayerState;
        // The count can only rise, so calls within a test have to pass growing numbers.
        while (player.TotalEpisodesReadCount < episodesRead)
        {
            player.IncreaseTotalEpisodesRead();
        }

        EventQueue.CallEvent(new NextEpisodeCheckCompleted(this, isEarlyEnding));
        Run(0.5);
        // Finds a popup whichever call opened it, so an earlier one has to be closed before the
        // next call.
        return Scenes.Find<GenericPopupView>() is not null;
    }
}
