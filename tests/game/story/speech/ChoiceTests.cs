/*
 * Puts text choices and visual choices on the speech stage and checks what is picked, what is paid
 * and what is left on screen. Most tests start a choice through Ask, or through Begin when they
 * need other keys, act on it by a tap or a raised click, and run frames until it finishes. The
 * outcome is read from NextId, the gem balance and the recorded events. The balance starts at 20
 * and a cheap option costs 8, so 12 means paid once and 20 means not paid.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Story;
using Vestrel.Story;

namespace Vestrel.Folivar.Tests;

public sealed class ChoiceTests : SpeechTest
{
    /// <summary>
    /// The tests tell options apart by their next value: a NextId of 11 means that this one was
    /// picked, 12 the cheap one and 13 the dear one.
    /// </summary>
    private const string Free = "{'text': 'Stay', 'uid': 'stay', 'next': 11, 'fillText': 'I am staying.'}";
    private const string Cheap = "{'text': 'Row', 'uid': 'row', 'next': 12, 'costCategory': 'cheap'}";
    private const string Dear = "{'text': 'Fly', 'uid': 'fly', 'next': 13, 'costCategory': 'dear'}";
    private const string Cards = """
        'text': 'Which?', 'choiceId': 'gift', 'options': [
            {'text': 'Key', 'uid': 'key', 'item': 1, 'next': 21, 'costCategory': 'cheap'},
            {'text': 'Locket', 'uid': 'locket', 'item': 3, 'next': 22, 'costCategory': 'dear'}]
        """;

    [Fact]
    public void A_premium_option_is_paid_once_even_if_the_timer_clicks_too_and_is_free_ever_after()
    {
        var choice = Ask($"{Free}, {Cheap}", timer: 30);
        // The second click comes before any frame has run, and the click on the free option stands
        // in for the timer. If either counted, the balance would not be 20 - 8 = 12 or NextId
        // would not be 12.
        Click("Option2");
        Click("Option2");
        Find("Option1").Require<ChoiceOptionButton>().SimulateClick();
        RunUntil(() => choice.IsFinished);
        Assert.Equal((12, 12), (choice.NextId, Gems));

        // The same choiceId and uid as before, so the option already bought is now offered as
        // free.
        choice = Ask($"{Free}, {Cheap}");
        Assert.Contains("Free", Shown);
        Player.Tap("Row");
        RunUntil(() => choice.IsFinished);

        Assert.Equal(12, Gems);
        var picks = Events.OfType<ConversationChoiceMadeEvent>();
        // Ask clears only the ChoiceShownEvents, so the picks of both rounds are still recorded: 8
        // gems spent in the first, and null rather than 0 in the second.
        Assert.Equal([(8, false), (0, null)], picks.Select(made => (made.CurrencySpentAmount, made.IsAutoTimed)));
    }

    [Fact]
    public void An_option_that_is_too_dear_asks_for_gems_and_leaves_the_choice_open()
    {
        var choice = Ask($"{Free}, {Dear}");
        Player.Tap("Fly");
        Run(1);
        // Fly costs more than the 20 gems held, so the tap raises a purchase request and spends
        // nothing. The choice must still accept Stay afterwards.
        Assert.Single(Events.OfType<RequestQuickPurchaseViewEvent>());
        Assert.False(choice.IsFinished);

        Player.Tap("Stay");
        RunUntil(() => choice.IsFinished);
        Assert.Equal((11, 20), (choice.NextId, Gems));
        // Once Stay is picked, its fillText is added to the question on a line of its own.
        Assert.Contains("Well?\nI am staying.", Shown);
    }

    [Theory]
    [InlineData($"{Cheap}, {Free}", true)]
    [InlineData($"{Cheap}, {Dear}", false)]
    public void The_timer_picks_the_first_free_option_and_never_spends(string options, bool picks)
    {
        var choice = Ask(options, timer: 2);
        // Five seconds outlast the two of the timer. With a free option in second place, that one
        // is picked over the cheap one before it; with none, the choice stays open and only the
        // timer goes.
        Run(5);

        Assert.Equal((picks, 20), (choice.IsFinished, Gems));
        Assert.Equal(picks, Narrative.WasChoiceSelected("stay"));
        Assert.False(Find("ChoiceTimer").IsActiveInHierarchy);
    }

    /// <summary>
    /// However the options stand, the one picked, paid or free, is what stays on screen after the others have faded: at the window's
    /// usual pace, and under load, where a single frame outlasts the whole fade.
    /// </summary>
    [Theory]
    [InlineData("Stay", 1, 3, FrameSeconds)]
    [InlineData("Row", 2, 3, FrameSeconds)]
    [InlineData("Swim", 3, 3, FrameSeconds)]
    [InlineData("Stay", 1, 2, 0.5)]   // longer than the longest frame that the game lets pass at once
    [InlineData("Row", 2, 2, 0.5)]
    [InlineData("Swim", 3, 3, 0.5)]
    public void The_picked_option_is_the_last_to_fade(string picked, int option, int options, double frameSeconds)
    {
        var choice = Ask(options == 3 ? $"{Free}, {Cheap}, {{'text': 'Swim', 'uid': 'swim', 'next': 14}}" : $"{Free}, {Cheap}");
        Run(1);
        Player.Tap(picked);

        var alphas = Array.Empty<float>();
        // The alphas are read before each step, so the loop ends with the reading in which at most
        // one option is still visible. If all of them vanish in the same frame, that reading holds
        // only zeros and the check on the picked option fails.
        for (var frames = 0; frames < 100 && !choice.IsFinished
            && (alphas = [.. Enumerable.Range(1, options).Select(index => Find($"Option{index}").Require<GraphicGroup>().Alpha)]).Count(alpha => alpha > 0) > 1;
            frames++)
        {
            Runtime.Step(frameSeconds);
        }

        // A finished choice ends the loop before the alphas are read again, which would leave an
        // older reading to be judged below.
        Assert.False(choice.IsFinished);
        Assert.True(alphas[option - 1] > 0, $"Option{option} faded among the others: {string.Join(", ", alphas)}");
    }

    [Theory]
    [InlineData("cheap", "dear")]
    [InlineData(null, null)]
    public void A_price_override_only_applies_to_an_option_that_has_a_price(string? own, string? effective)
    {
        // The override makes the option "row" dear. That replaces the option's own "cheap", but an
        // option with no category stays without one.
        var profile = new ChoicePriceCategoryProfile();
        profile.Decode(new JsonDecoder("{id:1,choiceId:row,costCategoryId:dear}"));

        Assert.Equal(effective, ChoicePriceCategoryProfile.GetEffectiveCostCategoryId([profile], "row", own));
    }

    [Fact]
    public void A_choice_of_four_by_an_absent_speaker_is_reported_and_offers_three()
    {
        // Two faults in one choice: speaker 77 is not on the scene, and there is a fourth option.
        // Each is reported on its own, and Stay can still be picked.
        var choice = Ask($"{Free}, {Cheap}, {Dear}, {{'text': 'Swim', 'uid': 'swim'}}", speaker: 77);
        Assert.DoesNotContain("Swim", Shown);
        Player.Tap("Stay");
        RunUntil(() => choice.IsFinished);

        ExpectError("without being on the scene");
        ExpectError("4 options");
    }

    [Theory]
    [InlineData("choice", 0.3)]
    [InlineData("choice", 1.2)]
    [InlineData("visual_choice", 0)]
    [InlineData("visual_choice", 1)]
    public void An_interrupted_choice_leaves_no_options_and_no_hold_on_touch(string type, double after)
    {
        var choice = Begin(type, $"'character': {Woman}, {Cards}");
        // The choice is cut off at different moments, for the visual one even before a frame has
        // run, because options and touch disablers must be gone whatever it was doing.
        Run(after);
        choice.Interrupt();
        Run(2);

        Assert.DoesNotContain("Key", Shown);
        Assert.Empty(Shared.TouchState.TouchDisablers);
    }

    [Fact]
    public void A_visual_choice_charges_only_on_confirming_a_card_that_can_be_paid()
    {
        var choice = Begin("visual_choice", Cards);
        // Confirming the locket charges nothing, as it is too dear, and selecting the key is not
        // yet a purchase. The balance is therefore still 20 before the two clicks on the button,
        // which together charge 8 once.
        Player.Tap("Locket");
        Player.Tap("Confirm");
        Player.Tap("Key");
        Run(1);
        Assert.Equal((false, 20), (choice.IsFinished, Gems));

        Click("ConfirmButton");
        Click("ConfirmButton");
        RunUntil(() => choice.IsFinished);
        Assert.Equal((21, 12), (choice.NextId, Gems));
        Assert.Single(Events.OfType<ConversationChoiceMadeEvent>());
    }

    [Fact]
    public void A_portrait_that_cannot_be_drawn_does_not_hold_the_choice_up()
    {
        // No character has the id 77, so the portrait fails with an error that names it, while the
        // card can still be selected and confirmed.
        var choice = Begin("visual_choice", "'text': 'Who?', 'choiceType': 'npc', 'options': [{'text': 'Nobody', 'uid': 'n', 'item': 77}]");
        Player.Tap("Nobody");
        Player.Tap("Confirm");
        RunUntil(() => choice.IsFinished);

        ExpectError("77");
    }

    [Theory]
    [InlineData(Woman)]
    [InlineData(Man)]
    public void A_long_question_with_a_price_keeps_its_options_and_its_badge_on_the_screen(int speaker)
    {
        var question = string.Join(' ', Enumerable.Repeat("Will you row out with me tonight, past the harbour wall and the rocks?", 5))[..300];
        Begin("choice", $"'choiceId': 'far', 'character': {speaker}, 'text': '{question}', 'options': [{Free}, {Cheap}, {Dear}]");
        RunUntil(() => Events.OfType<ChoiceShownEvent>().Any());
        Run(2);

        var parts = new[] { "Option1", "Option2", "Option3", "BadgeHolder" }.Select(Find).Where(part => part.IsActiveInHierarchy);
        foreach (var part in parts)
        {
            var box = Canvas.ScreenRect(part);
            // Screen coordinates run upwards from the bottom edge, so Top is the larger value and
            // is the one held against the screen's height.
            Assert.True(box.Left >= 0 && box.Right <= Screen.Size.X && box.Bottom >= 0 && box.Top <= Screen.Size.Y, $"{part.Name} {box}");
        }

        KeepScreenshot($"long-question-{speaker}");
    }

    [Theory]
    [InlineData("'npc'", true)]
    [InlineData("'Place'", false)]
    [InlineData("'Person'", false)]
    [InlineData("'1'", false)]
    [InlineData("1", false)]
    public void A_visual_choice_names_its_type_and_every_option_suits_it(string choiceType, bool decodes)
    {
        // Only the name 'npc' is accepted: other names, a number in quotes and a bare number all
        // make Decode return false. The keys are written with single quotes, which become double
        // quotes just before decoding.
        var keys = $"'type': 'visual_choice', 'id': 7, 'choiceId': 'who', 'text': 'Who?', 'choiceType': {choiceType}, 'options': [{{'text': 'Ben', 'uid': 'b', 'item': {Man}}}]";
        var choice = Stage.Instructions.CreateInstruction("visual_choice");

        Assert.Equal(decodes, choice.Decode(new JsonDecoder($"{{{keys}}}".Replace('\'', '"'))));
    }

    private Instruction Ask(string options, int? timer = null, int speaker = Woman)
    {
        // Without this, the wait below would be met at once by the event of an earlier choice in
        // the same test.
        Events.RemoveAll(raised => raised is ChoiceShownEvent);
        var limit = timer is null ? "" : $", 'timer': {timer}";
        var choice = Begin("choice", $"'choiceId': 'boat', 'character': {speaker}, 'text': 'Well?', 'options': [{options}]{limit}");
        RunUntil(() => Events.OfType<ChoiceShownEvent>().Any());
        return choice;
    }

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so a test cannot act on the wrong part
    /// unnoticed.
    /// </summary>
    private SceneObject Find(string name) => Stage.Root.SelfAndDescendants().Single(part => part.Name == name);

    /// <summary>
    /// Raises the button's event directly instead of touching the screen, so two clicks can follow
    /// each other with no frame between them.
    /// </summary>
    private void Click(string name) => Find(name).Require<Button>().Clicked.Raise();
}
