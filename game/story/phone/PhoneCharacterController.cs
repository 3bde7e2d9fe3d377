/*
 * Stages the two figures of a split-screen call. House seats a character in the slot that
 * ResolveCharacterSlotAndBackground finds for it and dims it; Place sets its position, and Show
 * and Hide brighten or dim its half through AnimateCharacterHighlight. Each actor record carries
 * the two depths it switches between, so a highlight needs no lookup. The slots must already be in
 * the interactive object container when House runs, otherwise it gives back no actor.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A figure in its half of a call.</summary>
/// <param name="SceneSprite">The half's background.</param>
public sealed record PhoneConversationCharacter(
    ConversationCharacter Character, WorldSprite SceneSprite, float HighlightedZOrder, float UnhighlightedZOrder) : IPanelActor
{
    public SceneObject SceneObject => Character.SceneObject;
}

/// <summary>The actors of a call: both stay in view, and the half of the one who is silent is dimmed.</summary>
public sealed class PhoneCharacterController(
    ReadingState readingState, InteractiveSceneObjectContainer interactiveSceneObjectContainer, CharacterFactory characterFactory)
    : PanelCharacterController<PhoneConversationCharacter>(readingState, characterFactory)
{
    private const float HighlightedDuration = 0.2f;
    private const float HighlightedAlpha = 1;
    private const float UnhighlightedAlpha = 0.5f;
    private const float HighlightedZOrderLeft = 0;
    private const float HighlightedZOrderRight = -5;

    public Color HighlightedColor { get; init; } = Color.White;

    public Color UnhighlightedColor { get; init; } = new(0.349f, 0.388f, 0.408f);

    public Vector3 CharacterPosition { get; init; } = new(0, -4, 0);

    protected override float DelayUnit => 1;

    protected override PhoneConversationCharacter? House(int characterId, ConversationCharacter character, Orientation orientation)
    {
        if (ResolveCharacterSlotAndBackground(characterId) is not var (background, slot))
        {
            return null;
        }

        // In the right-hand slot, at depth 3, -5 brings the speaker to -2, in front of the gutter
        // at -1; the left-hand figure keeps 0 and stays behind it.
        var highlightedZOrder = orientation == Orientation.Right ? HighlightedZOrderLeft : HighlightedZOrderRight;
        // The silent depth is read here, before Place or a highlight can overwrite the figure's Z.
        var actor = new PhoneConversationCharacter(character, background, highlightedZOrder, character.SceneObject.LocalPosition.Z);
        character.SceneObject.SetParent(slot);
        // The player's figure takes the mask setting of its background, which confines it to its
        // half; the other figure is unmasked so that it can reach over the gutter.
        character.CharacterSprite.Masking = characterId == CharacterProfile.PlayerId ? background.Masking : Masking.None;
        character.Show();
        UnhighlightCharacter(actor);
        return actor;
    }

    protected override void Place(PhoneConversationCharacter actor, Orientation orientation, bool isSpeaking)
    {
        // Z follows the same choice as the highlight, so placing a speaker again does not push it
        // back.
        actor.SceneObject.LocalPosition = CharacterPosition with { Z = isSpeaking ? actor.HighlightedZOrder : actor.UnhighlightedZOrder };
        actor.Character.SetOrientation(orientation);
    }

    protected override IEnumerator? Show(PhoneConversationCharacter actor, bool isNewSpeaker, ZoomLevel zoomLevel, bool animateZoom)
    {
        if (isNewSpeaker)
        {
            HighlightCharacter(actor);
        }

        // Null leaves nothing to wait for: the tweens run on by themselves.
        return null;
    }

    /// <summary>
    /// Hiding only dims the half, and takes the same 0.2 seconds whatever animate says.
    /// </summary>
    protected override IEnumerator? Hide(PhoneConversationCharacter actor, bool animate)
    {
        UnhighlightCharacter(actor);
        return null;
    }

    protected override CharacterBubbleData BubbleDataOf(PhoneConversationCharacter actor) =>
        new(actor.Character.SpeechBubblePosition, actor.Character.ComicBubblePosition, actor.Character.BubbleTailDirection);

    private static void AnimateCharacterHighlight(
        PhoneConversationCharacter actor, float targetAlpha, Color targetColor, float characterZOrder)
    {
        actor.SceneObject.LocalPosition = actor.SceneObject.LocalPosition with { Z = characterZOrder };
        // Stops a fade still under way, so that a quick change of speaker does not leave two
        // tweens pulling at one sprite.
        Tweens.Kill(actor.SceneSprite);
        Tweens.Kill(actor.Character.CharacterSprite);
        actor.SceneSprite.TweenAlpha(targetAlpha, HighlightedDuration).Eased(Ease.OutSine);
        actor.Character.CharacterSprite.TweenColor(targetColor, HighlightedDuration).Eased(Ease.OutSine);
    }

    private void HighlightCharacter(PhoneConversationCharacter actor) =>
        AnimateCharacterHighlight(actor, HighlightedAlpha, HighlightedColor, actor.HighlightedZOrder);

    private void UnhighlightCharacter(PhoneConversationCharacter actor) =>
        AnimateCharacterHighlight(actor, UnhighlightedAlpha, UnhighlightedColor, actor.UnhighlightedZOrder);

    private PhoneCallSlot? ResolveCharacterSlotAndBackground(int characterId)
    {
        // Any character but the player gets index 1; both the background and the slot must be
        // found, or the result is null.
        var index = characterId == CharacterProfile.PlayerId ? 0 : 1;
        return interactiveSceneObjectContainer.GetSceneObject(PhoneConstants.PhoneScenePrefix + index) is { } background
            && interactiveSceneObjectContainer.GetSceneObject(PhoneConstants.PhoneSlotPrefix + index) is { } slot
            ? new PhoneCallSlot(background.Require<WorldSprite>(), slot)
            : null;
    }
}
