/*
 * Places and moves the frames of a passage's characters. House builds a frame around a figure,
 * Place puts it straight where it belongs, and Show and Hide slide it between its on-screen and
 * waiting spots. Both spots are worked out from the camera's right edge whenever they are needed,
 * and the side follows from the way the figure faces.
 */
namespace Vestrel.Folivar.Story;

/// <summary>
/// The actors of a framed passage: the frame of whoever speaks slides in from their side, and the others wait off screen.
/// </summary>
public sealed class FrameCharacterController(
    ReadingState readingState,
    Camera camera,
    SceneObject charactersContainer,
    CharacterFactory characterFactory,
    Template<FramedConversationCharacter> framedCharacterTemplate)
    : PanelCharacterController<FramedConversationCharacter>(readingState, characterFactory)
{
    /// <summary>The least way that a frame travels.</summary>
    public float CharacterMoveOffset { get; init; } = 25;

    public float CharacterMoveDuration { get; init; } = 0.6f;

    /// <summary>
    /// Keeps the resting spot from crossing the centre on a narrow screen. With an offset of 8.4, a
    /// half width of 12 gives 3.6, but 6 would give -2.4 and swap the sides; a minimum of 0 holds
    /// it at the centre.
    /// </summary>
    public float MinCharacterPositionXAbs { get; init; }

    /// <summary>How far inside the screen's edge a frame's centre comes to rest.</summary>
    public float CharacterPositionXOffset { get; init; }

    public float CharacterPositionY { get; init; } = 2;

    protected override float DelayUnit => CharacterMoveDuration;

    /// <summary>
    /// Only the speaker's change is animated; the others take the new colour at once. A character
    /// without a frame is passed over.
    /// </summary>
    public override void UpdateCharacterFrameMood(int characterId, FrameMood frameMood) =>
        ActorOf(characterId)?.ChangeFrameColor(frameMood, animate: IsCharacterSpeaking(characterId));

    public ConversationCharacter? GetCharacterFromFrame(int characterId) => ActorOf(characterId)?.Character;

    public Vector3 GetOnScreenPosition(bool onLeft)
    {
        var reach = MathF.Max(ScreenHalfWidth - CharacterPositionXOffset, MinCharacterPositionXAbs);
        return new Vector3(onLeft ? -reach : reach, CharacterPositionY, charactersContainer.Position.Z);
    }

    public Vector3 GetOffScreenPosition(FramedConversationCharacter frame, bool onLeft)
    {
        var spot = GetOnScreenPosition(onLeft);
        // The second value just clears the edge. With a half width of 12, a frame 6 wide and a
        // resting spot at 3.6, it is 12 + 3 - 3.6 = 11.4; the least way of 25 is greater, so the
        // frame waits at 28.6.
        var distance = MathF.Max(CharacterMoveOffset, ScreenHalfWidth + frame.FrameWidth / 2 - MathF.Abs(spot.X));
        return spot.Add(onLeft ? -distance : distance, 0, 0);
    }

    protected override FramedConversationCharacter House(int characterId, ConversationCharacter character, Orientation orientation)
    {
        var frame = framedCharacterTemplate.Instantiate(charactersContainer);
        // Must come before anything that asks for the frame's Character or Orientation, which
        // throw until then.
        frame.Init(character, characterId);
        return frame;
    }

    protected override void Place(FramedConversationCharacter actor, Orientation orientation, bool isSpeaking)
    {
        // Orientation goes first because it decides the side that the next line reads.
        actor.SetOrientation(orientation);
        actor.JumpTo(isSpeaking ? GetOnScreenPosition(IsOnLeft(actor)) : WaitingSpotOf(actor));
    }

    protected override IEnumerator Show(FramedConversationCharacter actor, bool isNewSpeaker, ZoomLevel zoomLevel, bool animateZoom)
    {
        if (animateZoom)
        {
            // Starts from the opposite level so that the animation below has a way to go.
            actor.InstantZoom(zoomLevel == ZoomLevel.ZoomedIn ? ZoomLevel.ZoomedOut : ZoomLevel.ZoomedIn);
        }
        else if (isNewSpeaker)
        {
            actor.InstantZoom(zoomLevel);
        }

        if (isNewSpeaker)
        {
            actor.Show();
            actor.SceneObject.BringToFront();
            actor.JumpTo(WaitingSpotOf(actor));
            yield return actor.SlideTo(GetOnScreenPosition(IsOnLeft(actor)), CharacterMoveDuration);
        }

        // The slide takes time, and the frame may have been destroyed meanwhile.
        if (animateZoom && actor.IsAlive())
        {
            yield return actor.AnimateZoom(zoomLevel);
        }
    }

    protected override IEnumerator Hide(FramedConversationCharacter actor, bool animate)
    {
        if (animate)
        {
            yield return actor.SlideTo(WaitingSpotOf(actor), CharacterMoveDuration);
        }

        // Its next line may have called it back while it was leaving.
        if (actor.IsAlive() && (ShownCharacterId is not { } shown || ActorOf(shown) != actor))
        {
            // Hide reaches only the figure, so the frame's own sprites leave the view by standing
            // off screen.
            actor.JumpTo(WaitingSpotOf(actor));
            actor.Hide();
        }
    }

    protected override CharacterBubbleData BubbleDataOf(FramedConversationCharacter actor) =>
        new(actor.SpeechBubblePosition, actor.Character.ComicBubblePosition, SpeechBubbleTailDirection.Up);

    /// <summary>
    /// This is the world X of the right edge, which is half the width only with the camera centred
    /// on X 0; the mirrored left spot counts on that.
    /// </summary>
    private float ScreenHalfWidth => camera.ViewportToWorld(Anchor.Right).X;

    /// <summary>
    /// A frame stands on the side its figure looks away from, so that it faces into the screen.
    /// </summary>
    private static bool IsOnLeft(FramedConversationCharacter frame) => frame.Orientation == Orientation.Right;

    private Vector3 WaitingSpotOf(FramedConversationCharacter frame) => GetOffScreenPosition(frame, IsOnLeft(frame));
}
