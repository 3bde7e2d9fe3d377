using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class TimedChoiceTutorialTests : ReadingTest
{
    private const string TimedChoice = """
        type:choice,choiceId:now,character:101,text:"The tide turns in a minute. Now?",timer:3,options:[
        {uid:now,text:"Row out now.",next:3},
        {uid:wait,text:"Wait for the light.",next:3}]
        """;

    // A press aimed at an answer must find the answer: the tutorial comes up over the bubble alone, and the answers appear, with a whole
    // countdown, only once it is put away.
    [Fact]
    public void The_first_timed_choice_explains_itself_before_its_answers_show_and_they_count_down_only_after()
    {
        LaunchWith(Episode(Enters(), TimedChoice, Narrates("Chosen.")));
        Open();
        Player.ReadUntil("Think Fast");
        Player.Run(5);
        Player.Gone("Row out now.");
        Player.Gone("@ChoiceTimer");

        Player.Tap("@ConfirmTutorial");
        Player.Tap("@ConfirmTutorial");
        Player.Gone("Think Fast");
        Player.Wait("@ChoiceTimer");
        Player.Tap("Wait for the light.");
        Player.Wait("Chosen.");
        Assert.True(Shared.Narrative.NarrativeState.WasChoiceSelected("wait"));
    }

    /// <summary>
    /// Putting the tutorial away starts the countdown, so its last page is a decision: a reader's Spaces turn the first page and then
    /// wait there, with no countdown running, and the escape key does not start it either; an arrow and a rested Enter do.
    /// </summary>
    [Fact]
    public void A_readers_keys_leave_the_last_page_up_and_the_countdown_unstarted_until_an_aimed_key()
    {
        LaunchWith(Episode(Enters(), TimedChoice, Narrates("Chosen.")));
        Open();
        Player.ReadUntil("Think Fast");
        Player.Run(1);

        foreach (var key in Enumerable.Repeat(Key.Space, 15).Append(Key.Escape))
        {
            HostInput.PressKey(key);
            HostInput.ReleaseKey(key);
            Run(0.4);
        }

        Player.Wait("Hesitate");
        Player.Gone("@ChoiceTimer");

        Player.Press(Key.Down);
        Player.Press(Key.Enter);
        Player.Gone("Think Fast");
        Player.Wait("@ChoiceTimer");
        Assert.False(Shared.Narrative.NarrativeState.WasChoiceSelected("now"));
    }

    /// <summary>
    /// Brought up by a reader's Spaces, its first page stays for a reader's rest, however the Spaces go on; its last page, which no
    /// reading key passes, says that Enter leaves it, and Enter alone does once the keys have rested.
    /// </summary>
    [Fact]
    public void Under_a_readers_keys_each_page_rests_before_a_key_turns_it_and_Enter_alone_puts_the_last_away()
    {
        LaunchWith(Episode(Enters(), TimedChoice, Narrates("Chosen.")));
        Open();
        Player.Wait("@HomeButton");
        void Space(float after)
        {
            Player.PressAtOnce(Key.Space);
            Run(after);
        }

        for (var presses = 0; presses < 40 && !Visible("Think Fast"); presses++)
        {
            Space(after: 0.4f);
        }

        Space(after: 0.4f);
        Space(after: 0.4f);
        Space(after: 0.4f);
        Player.Wait("Some moments will not wait");

        Run(1);
        Space(after: 2.5f);
        Player.Wait("Tap or press Enter to continue");
        Space(after: 1);
        Player.Wait("Hesitate");
        Player.Gone("@ChoiceTimer");

        Player.PressAtOnce(Key.Enter);
        Player.Gone("Think Fast");
        Player.Wait("@ChoiceTimer");
    }

    private static bool Visible(Target target) => target.Find().Any();
}
