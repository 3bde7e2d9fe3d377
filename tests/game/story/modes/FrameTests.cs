/*
 * Checks the character frames shown with speech, both between start_frames and end_frames and for
 * a character framed in ordinary speech. Each test reads a short scripted episode, and ExpectFrame
 * then settles a line, compares the single visible frame and taps the page. Because of that tap,
 * its calls must follow the order of the story.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class FrameTests : ModeTest
{
    private const int AlwaysFramed = 108;

    /// <summary>
    /// A frame may exist while it stands off to the side, so being shown is judged by an X less
    /// than 10 units from the centre.
    /// </summary>
    private static IEnumerable<FramedConversationCharacter> OnScreen =>
        Scenes.FindAll<FramedConversationCharacter>().Where(frame => MathF.Abs(frame.SceneObject.Position.X) < 10);

    [Fact]
    public void The_speakers_frame_slides_in_with_the_lines_mood_also_after_a_restart()
    {
        Read(
            "type:start_frames",
            Enters(),
            $"type:enter,character:{Jonah},to:2",
            Says("What a day!") + ",mood:1,animation:laugh,sticker:4",
            Says("My boat!", Jonah) + ",mood:2,animation:angry",
            Says("My poor boat.", Jonah) + ",mood:3,animation:sad,isFocused:true",
            "type:end_frames",
            Enters(),
            Says("Sorry."));
        ExpectFrame("What a day!", FrameMood.Happy, side: -1);
        ExpectFrame("My boat!", FrameMood.Angry, side: 1);
        Player.Wait("My poor boat.");
        RelaunchAndResume();
        ExpectFrame("My poor boat.", FrameMood.Sad, side: 1);

        Player.Wait("Sorry.");
        Assert.Empty(Scenes.FindAll<FramedConversationCharacter>());
    }

    [Fact]
    public void An_always_framed_character_is_framed_in_ordinary_speech_and_leaves_no_empty_frame_behind()
    {
        Read(
            Enters(AlwaysFramed),
            Says("Listen.", AlwaysFramed),
            $"type:change_look,character:{AlwaysFramed},items:{{Skeleton:4}}",
            Says("Yip.", AlwaysFramed));
        ExpectFrame("Listen.", FrameMood.Neutral, side: -1);
        Settle("Yip.");
        // Frames off screen count here too: after the change of look one frame in all may remain,
        // holding the new skeleton.
        Assert.Equal(SkeletonType.Fox, Assert.Single(Scenes.FindAll<FramedConversationCharacter>()).Character.Skeleton);
        Assert.Single(OnScreen);

        EventQueue.CallEvent(new MoveCameraStartedEvent(this));
        Step(3);
        Assert.Empty(OnScreen);
    }

    /// <summary>
    /// The side is the sign of the frame's X, so -1 matches an X of -3 and 1 an X of 3.
    /// </summary>
    private void ExpectFrame(string line, FrameMood mood, int side)
    {
        Settle(line);
        var frame = Assert.Single(OnScreen);
        Assert.Equal((CharacterFrameSettings.GetFrameColor(mood), side), (frame.FrameColor, MathF.Sign(frame.SceneObject.Position.X)));
        TapPage();
    }
}
