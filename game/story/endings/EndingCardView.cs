/*
 * Fills one card with the title, description and picture of an ending looked up by its id.
 */
namespace Vestrel.Folivar.Story;

public sealed class EndingCardView(
    ProfilesDataAccessor profilesDataAccessor, LocalizedText title, LocalizedText description, AddressedImage image)
    : VyrnBehaviour
{
    public void UpdateAppearance(int endingId)
    {
        // If no profile is found, null goes to all three parts instead of an exception being
        // thrown.
        var ending = profilesDataAccessor.ProfilesContainer.GetProfile<StoryEndingProfile>(endingId);
        title.SetText(ending?.Title);
        description.SetText(ending?.Description);
        image.SetSpriteIfAddressValid(ending?.ImageAddressableAddress);
    }
}
