/*
 * Raises game events and counts the tutorials that start, then turns or closes their pages and
 * checks the steps that TutorialCompletedEvent reports. StartedBy does the raising and counting,
 * while CompletedAtSteps gathers the reported steps over the whole test, so later assertions
 * include earlier tutorials. The constructor opens an empty scene first, and a test that restarts
 * has to open it again.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Story;
using Vestrel.Folivar.Tutorials;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tests;

public sealed class TutorialTests : InterfaceSceneTest
{
    private const string Page = "@ConfirmTutorial";

    public TutorialTests() => Open(_ => { });

    private IEnumerable<int> CompletedAtSteps => Events.OfType<TutorialCompletedEvent>().Select(completed => completed.TutorialStep);

    [Fact]
    public void A_tutorial_starts_on_an_event_that_passes_its_filter_and_never_again()
    {
        Assert.Equal(0, StartedBy(new ChoiceAppearingEvent(this, ChoiceType.Stat)));
        // Timed passes the filter even when combined with Stat, which alone did not. Both events
        // would pass, yet only one tutorial starts.
        Assert.Equal(1, StartedBy(new ChoiceAppearingEvent(this, ChoiceType.Timed | ChoiceType.Stat), new ChoiceAppearingEvent(this, ChoiceType.Timed)));

        // The second tap of a double one must not skip a page.
        Player.Tap(Page);
        // Touches the screen at once, without looking for the button. Had it counted, the tutorial
        // would have ended here and a step been reported.
        Player.Touch(Screen.Bounds.Center);
        Run(1);
        Assert.Empty(CompletedAtSteps);
        Player.Tap(Page);
        Player.Gone(Page);

        Assert.Equal([3], CompletedAtSteps);
        Assert.Equal(0, StartedBy(new ChoiceAppearingEvent(this, ChoiceType.Timed)));
        // The restart shows that a finished tutorial is remembered beyond the running session.
        Restart();
        Open(_ => { });
        Assert.Equal(0, StartedBy(new ChoiceAppearingEvent(this, ChoiceType.Timed)));
    }

    // Where putting a tutorial away starts what waited for it, as a timed choice's countdown, its close ends it on any page and decides
    // as its last page does; elsewhere the close only puts it away.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_that_starts_what_waited_for_the_tutorial_decides(bool closingStarts)
    {
        StartedBy(new ShowCardCollectionPermanentTutorialEvent(this));
        var view = Assert.Single(Scenes.FindAll<MultipleStepsTutorialView>());
        view.ClosingStarts = closingStarts;

        Assert.Equal(closingStarts, view.SceneObject.Find("CloseButton")!.Require<VyrnButton>().Decides);
    }

    [Fact]
    public void A_requirement_is_asked_afresh_at_every_event()
    {
        Assert.Equal(0, StartedBy(new ProfileViewOpenedEvent(this)));

        // The same event started nothing a moment ago. Only the narrative state changes here, so
        // an answer kept from the first asking would fail the next assertion.
        Shared.Narrative.NarrativeState.AddSelectedEmojiToCount(0);

        Assert.Equal(1, StartedBy(new ProfileViewOpenedEvent(this)));
    }

    [Fact]
    public void A_repeatable_tutorial_reports_the_step_at_which_it_was_left_and_holds_taps_while_a_step_builds_up()
    {
        StartedBy(new ShowCardCollectionPermanentTutorialEvent(this));
        Player.Tap("@CloseButton");
        Player.Gone(Page);

        StartedBy(new ShowCardCollectionPermanentTutorialEvent(this));
        Player.Tap(Page);
        Run(0.3);
        // Comes 0.3 seconds after the page turned, while the new step is still building up, so it
        // must not finish the tutorial: the list still holds just the 1 from the first closing.
        Player.Touch(Screen.Bounds.Center);
        Run(2);
        Assert.Equal([1], CompletedAtSteps);
        Player.Tap(Page);
        Player.Gone(Page);

        StartedBy(new ShowCardCollectionSeasonalTutorialEvent(this));
        Player.Tap(Page);
        Player.Gone(Page);
        // Closed on its first page the permanent tutorial reports 1, tapped through it reports 3,
        // and the seasonal one, put away by a single tap, reports 1.
        Assert.Equal([1, 3, 1], CompletedAtSteps);
    }

    /// <summary>
    /// Returns the difference between two counts, so tutorials started earlier in the test are left
    /// out. The events are queued together and then get one second to take effect.
    /// </summary>
    private int StartedBy(params EventData[] events)
    {
        var before = Events.OfType<TutorialStartedEvent>().Count();
        Array.ForEach(events, EventQueue.CallEvent);
        Run(1);
        return Events.OfType<TutorialStartedEvent>().Count() - before;
    }
}
