/*
 * Plays phone calls in the reading scene: accepted, declined, unanswered and self-starting ones,
 * some with a wrong number of participants, and a hang-up with no call on. A test hands Read a
 * script whose start_phone entry may carry extra keys, answers by a tap where the call waits for
 * one, and then checks the mode, the text or the figures on screen. Several tests relaunch in
 * mid-story and check again, since the state rebuilt on resume must match the one reached live.
 */
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class PhoneCallTests : ModeTest
{
    private const string Me = "{character:0,place:place_attic}";
    private const string Her = "{character:101,place:place_tavern}";
    private const string Call = $"type:start_phone,participants:[{Me},{Her}]";

    [Fact]
    public void An_accepted_call_dims_the_silent_half_and_is_still_on_after_a_restart()
    {
        Read(Call, Says("Are you awake?") + ",animation:smile", Says("I am now.", character: 0), "type:end_phone", Narrates("Silence."));
        Settle("Maren calling...");
        Assert.True(Shows("@Portrait"));
        Assert.False(Shows("Decline"));

        // Neither Escape nor a tap on the page may answer or end the call: the confirm button must
        // still be there to tap.
        Player.Press(Key.Escape);
        TapPage();
        Run(1);
        Player.Tap("@ConfirmCallButton");
        Settle("Are you awake?");
        // The halves come in participant order, so 0.5 belongs to character 0, who is silent while
        // Maren speaks.
        Assert.Equal([0.5f, 1], HalfAlphas());

        TapPage();
        Settle("I am now.");
        RelaunchAndResume();
        Settle("I am now");
        Assert.Equal([1, 0.5f], HalfAlphas());
        // The smile came with her earlier line, so the resume has to carry it over although
        // another speaker's line is now shown.
        var caller = Scenes.FindAll<ConversationCharacter>().Single(figure => figure.Name == "Maren");
        Assert.Equal(Character.CharacterExpression.Smile, caller.CurrentExpression);

        TapPage();
        Settle("Silence.");
        Assert.Equal(ConversationMode.Speech, Mode);
        Assert.Empty(Scenes.FindAll<ConversationCharacter>());
    }

    [Theory]
    [InlineData(5, "place_2")]
    [InlineData(6, "place_1")]
    public void A_declined_call_branches_and_stays_declined_after_a_restart(int target, string place)
    {
        // Read puts its own scene in as entry 1, so the call is entry 2 and the second scene entry
        // 5. Target 5 therefore moves to place_2, while 6 jumps past that scene and stays in
        // place_1.
        Read($"{Call},declineNextId:{target}", Says("Hello?"), "type:end_phone", "type:scene,location:2", Narrates("It rings out."));
        Settle("Decline");
        Player.Tap("@DeclineButton");
        Player.Wait("It rings out.");
        Assert.StartsWith(place, Service<PlaceController>().SceneObject.Name, StringComparison.Ordinal);

        RelaunchAndResume();
        Player.Wait("It rings out.");
        Assert.Equal(ConversationMode.Speech, Mode);
    }

    /// <summary>Escape, pressed once or held, answers nothing: a call that may be declined rings on, and either answer still takes it.</summary>
    [Theory]
    [InlineData(1, "@DeclineButton", "It rings out.")]
    [InlineData(12, "@ConfirmCallButton", "Hello?")]
    public void Escape_leaves_a_call_that_may_be_declined_ringing(int strokes, string answer, string answered)
    {
        Read($"{Call},declineNextId:5", Says("Hello?"), "type:end_phone", "type:scene,location:2", Narrates("It rings out."));
        Settle("Decline");

        // A held key's repeats come as more strokes before its release.
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            HostInput.PressKey(Key.Escape);
            Run(0.05);
        }

        HostInput.ReleaseKey(Key.Escape);
        Run(1);
        Assert.True(Shows("Maren calling..."));
        Assert.False(Shows("It rings out.") || Shows("Hello?"));

        Player.Tap(answer);
        Player.Wait(answered);
    }

    [Theory]
    [InlineData("callType:1,answered:false", "No answer", ConversationMode.Speech)]
    [InlineData("callType:1,dialDuration:2", "Calling Maren...", ConversationMode.Phone)]
    [InlineData("callType:2", "Later.", ConversationMode.Phone)]
    public void A_call_that_needs_no_tap_goes_on_by_itself(string keys, string shown, ConversationMode mode)
    {
        // The script has no end_phone, so the mode at the last line tells whether the call went
        // on: the unanswered one falls back to Speech, the other two stay in Phone.
        Read($"{Call},{keys}", Narrates("Later."));
        Player.Wait(shown);
        Settle("Later.");
        Assert.Equal(mode, Mode);
        Assert.False(Shows("Calling"));

        RelaunchAndResume();
        Assert.Equal(mode, Mode);
    }

    [Theory]
    [InlineData(Me, "needs 2 participants")]
    [InlineData($"{Me},{Her},{{character:102,place:place_archive}}", "has room for 2")]
    public void A_call_with_the_wrong_number_of_participants_does_not_stop_the_story(string participants, string error)
    {
        Read($"type:start_phone,callType:2,participants:[{participants}]", "type:end_phone", Narrates("On we go."));
        Player.Wait("On we go.");
        ExpectError(error);
    }

    [Fact]
    public void Hanging_up_without_a_call_leaves_the_same_mode_as_a_restart_does()
    {
        // The hang-up comes while frames are on and no call is, and the mode must still end as
        // Speech.
        Read("type:start_frames", "type:end_phone", Narrates("On we go."));
        Settle("On we go.");
        Assert.Equal(ConversationMode.Speech, Mode);

        RelaunchAndResume();
        Assert.Equal(ConversationMode.Speech, Mode);
    }

    /// <summary>
    /// Appends the characters 0 and 1 to the scene prefix, which gives the first and the second
    /// participant's half in that order.
    /// </summary>
    private float[] HalfAlphas() =>
        [.. "01".Select(half => Shared.InteractiveObjects.GetSceneObject(PhoneConstants.PhoneScenePrefix + half)!.Require<WorldSprite>().Alpha)];
}
