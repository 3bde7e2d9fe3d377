/*
 * Tests the portraits rendered for stories and the resolution of figures on the stage. A portrait
 * request returns a stored picture if there is one and otherwise draws the character in its story
 * look or default look. The tests recognise the look by the skin colour near the centre of the
 * portrait.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class PortraitTests : GameTest
{
    private const int Maren = 101;

    private CharacterTextureRenderController Portraits => Shared.UI.Require<CharacterTextureRenderController>();

    [Fact]
    public void A_portrait_is_centred_on_the_face_in_the_look_asked_for()
    {
        var story = new StoryState(1);
        Shared.Narrative.NarrativeState.StartStory(1, story);
        var tanned = Shared.Profiles.ProfilesContainer.GetProfile<NpcLookProfile>(Maren)!.Look.Clone();
        tanned.SetColor("Skin", 7);
        // Plants a one-pixel picture under the name for story 1 and character 101; the width of 1
        // below proves that it is used instead of a drawing.
        Await(TextureSavingHandler.SaveTexture("character_1_101", Texture.White));
        Assert.Equal(1, Await(Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: false)).Texture.Width);

        // After this save the planted picture no longer answers, and the portrait is drawn in the
        // new look.
        CharacterLookManager.SaveCharacterLookAndCleanup(Maren, CharacterLookDomain.Story, tanned, story);
        // Both requests are under way together, so this also shows that their looks do not mix.
        var inStory = Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: false);
        var byDefault = Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: true);

        AssertSkinAtCentre(7, Await(inStory));
        AssertSkinAtCentre(2, Await(byDefault));
        // One more frame, after which no figure made for a portrait may remain, not even an
        // inactive one.
        Step();
        Assert.Empty(Portraits.SceneObject.GetAllInChildren<ConversationCharacter>(includeInactive: true));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void A_story_that_was_never_begun_shows_the_players_default_look(float windowScale)
    {
        Screen.PixelScale = windowScale;

        AssertSkinAtCentre(4, Await(Portraits.GetCharacterAvatarSpriteForStory(CharacterProfile.PlayerId, 3, useDefaultNpcLook: false)));
    }

    [Fact]
    public void A_figure_on_the_stage_is_rendered_with_as_much_detail_as_the_window_shows_it()
    {
        Screen.PixelScale = 0.5f;
        var small = Figure();
        Screen.PixelScale = 2;
        var large = Figure();

        // The stage is 40 units high; a figure, zoomed in or framed, is seen at up to 1.4 times its size.
        var expected = FigureCanvas.Pixels.X * (0.5f * Screen.Height / 40 * 1.4f / FigureCanvas.PixelsPerUnit);
        Assert.InRange(small.CharacterSprite.Sprite!.Texture.Width, expected - 4, expected + 4);
        // At scale 2 the texture stops at the full canvas size. The bounds below stay equal, so
        // resolution never changes a figure's size on the stage.
        Assert.Equal(FigureCanvas.Pixels, large.CharacterSprite.Sprite!.Texture.Size);
        Assert.Equal(large.CharacterSprite.LocalBounds.Size, small.CharacterSprite.LocalBounds.Size);

        static ConversationCharacter Figure() =>
            Catalogue.Get<SceneObject>(ConversationCharacterTemplate.Addresses[SkeletonType.Female]).Get<ConversationCharacter>()!;
    }

    private void AssertSkinAtCentre(int skinId, Sprite portrait)
    {
        const int side = CharacterAvatarCreator.PortraitSize;
        // Samples 20 pixels right of the exact centre; the distance allowed below absorbs slight
        // shading.
        var (skin, centre) = (Shared.ClosetColors.GetColor("Skin", skinId)!.Color, portrait.Texture.GetPixel(side / 2 + 20, side / 2));
        Assert.Equal(new Vector2(side), portrait.Size);
        Assert.InRange(Vector3.Distance(new(skin.R, skin.G, skin.B), new(centre.R, centre.G, centre.B)), 0, 0.05f);
    }
}
