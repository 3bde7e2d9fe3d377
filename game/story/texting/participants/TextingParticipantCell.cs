/*
 * Fills one cell with a member's name and portrait; its task ends once the portrait update does,
 * while an anonymous member's avatar is left as it stood.
 */
namespace Vestrel.Folivar.Story;

public sealed class TextingParticipantCell(ProfilesDataAccessor profilesDataAccessor, LocalizedText name, Avatar avatarImage, PortraitKeeper portraits)
    : VyrnBehaviour
{
    public async Task Init(TextingParticipant participant, ICharacterTextureProvider textureRenderController)
    {
        name.SetText(participant.NameIn(profilesDataAccessor));
        if (!participant.IsAnonymous)
        {
            avatarImage.Sprite = null;
            portraits.SpriteCleanup();
            await portraits.UpdateAvatarImage(avatarImage, participant.CharacterId, textureRenderController);
        }
    }
}
