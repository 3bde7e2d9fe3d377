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
        Await(TextureSavingHandler.SaveTexture("character_1_101", Texture.White));
        Assert.Equal(1, Await(Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: false)).Texture.Width);

        CharacterLookManager.SaveCharacterLookAndCleanup(Maren, CharacterLookDomain.Story, tanned, story);
        var inStory = Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: false);
        var byDefault = Portraits.GetCharacterAvatarSpriteForStory(Maren, 1, useDefaultNpcLook: true);

        AssertSkinAtCentre(7, Await(inStory));
        AssertSkinAtCentre(2, Await(byDefault));
        Step();
        Assert.Empty(Portraits.SceneObject.GetAllInChildren<ConversationCharacter>(includeInactive: true));
    }

    [Fact]
    public void A_story_that_was_never_begun_shows_the_players_default_look() =>
        AssertSkinAtCentre(4, Await(Portraits.GetCharacterAvatarSpriteForStory(CharacterProfile.PlayerId, 3, useDefaultNpcLook: false)));

    private void AssertSkinAtCentre(int skinId, Sprite portrait)
    {
        const int side = CharacterAvatarCreator.PortraitSize;
        var (skin, centre) = (Shared.ClosetColors.GetColor("Skin", skinId)!.Color, portrait.Texture.GetPixel(side / 2 + 20, side / 2));
        Assert.Equal(new Vector2(side), portrait.Size);
        Assert.InRange(Vector3.Distance(new(skin.R, skin.G, skin.B), new(centre.R, centre.G, centre.B)), 0, 0.05f);
    }
}
