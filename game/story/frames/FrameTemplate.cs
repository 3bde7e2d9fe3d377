/*
 * Builds the controller for framed passages and the template from which it makes each character's
 * frame.
 */
namespace Vestrel.Folivar.Story;

internal static class FrameTemplate
{
    /// <summary>Its lower edge comes to lie where a standing speaker's bubble begins.</summary>
    public static FrameCharacterController Controller(SharedAssets shared, Stage stage, CharacterFactory factory) =>
        new(shared.Reading, stage.Camera, stage.Group("Frames"), factory,
            Template.Of(() => Frame(new CharacterFrameSettings(shared.Profiles))))
        {
            CharacterPositionXOffset = 8.4f,
            CharacterPositionY = 6.6f,
        };

    private static FramedConversationCharacter Frame(CharacterFrameSettings settings)
    {
        var background = new WorldSprite { SortingLayer = StageLayers.Backdrop }.On("Background");
        // One step above the figure's sorting order, so the outline is drawn over the figure where
        // the two overlap.
        var outline = new WorldSprite
        {
            SortingLayer = StageLayers.Characters,
            SortingOrder = FramedConversationCharacter.CharacterRenderSortingOrder + 1,
        }.On("Outline");
        var mask = new WorldMask().On("Mask");
        // Both lie at X 0, so mirroring the frame does not shift them. The bubble anchor scales
        // with the frame: before any zoom it hangs 5.7 × 1.35, about 7.7, below the centre.
        var (face, speechAnchor) = (Kit.Group("Face").At(0, 1.1f), Kit.Group("SpeechBubblePosition").At(0, -5.7f));

        // Init takes this scale as the base for every zoom, so changing it also changes the zoomed
        // sizes.
        return new WorldGroup { SortingLayer = StageLayers.Characters }.On("Frame").Scaled(1.35f)
            .With(background, face, outline, mask, speechAnchor)
            .Add(new FramedConversationCharacter(face, speechAnchor, background, outline, mask, settings));
    }
}
