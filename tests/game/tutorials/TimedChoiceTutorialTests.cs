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
}
