/*
 * Builds the extra data that goes with a currency event, for a premade look or for a single item.
 * Both public methods turn their input into ids by subcategory and pass it to Describe, which adds
 * the joined ids, categories and names to a common part. That common part tells where the purchase
 * was made: in a story's closet, with story and episode, or in the avatar's own.
 */
namespace Vestrel.Folivar.Closet;

public interface IClosetCurrencyEventAdditionalDataFactory
{
    MessagePackAllowedTypeDictionary CreateCurrencyEventAdditionalData(PremadeLookProfile premadeLookProfile);

    MessagePackAllowedTypeDictionary CreateCurrencyEventAdditionalData(string subcategoryName, ClosetItemProfile itemProfile);
}

/// <summary>Tells analytics what was bought in a closet, and in which.</summary>
public sealed class ClosetCurrencyEventHelper(
    NarrativeStateAccessor narrativeStateAccessor,
    ClosetStateAccessor closetStateAccessor,
    CharacterLookConfigAccessor lookConfigAccessor) : VyrnBehaviour, IClosetCurrencyEventAdditionalDataFactory
{
    private const string PremadeLookTextName = "PremadeLook";
    private const string ItemTextName = "Item";
    private const string Separator = ", ";

    public MessagePackAllowedTypeDictionary CreateCurrencyEventAdditionalData(PremadeLookProfile premadeLookProfile) =>
        Describe(PremadeLookTextName, premadeLookProfile.ItemsProfileIds);

    public MessagePackAllowedTypeDictionary CreateCurrencyEventAdditionalData(string subcategoryName, ClosetItemProfile itemProfile) =>
        Describe(ItemTextName, new Dictionary<string, int> { [subcategoryName] = itemProfile.ProfileId });

    private MessagePackAllowedTypeDictionary Describe(string textName, IReadOnlyDictionary<string, int> idsBySubcategory)
    {
        var data = CreateGenericCurrencyEventAdditionalData(textName);
        // The three lists share one order, so the same position in each describes the same item.
        // Ids of 12 for "Hair" and 40 for "Shoes" give "12, 40" here and "Hair, Shoes" as the
        // name.
        data.Add(AnalyticsKeys.Id, string.Join(Separator, idsBySubcategory.Values));
        data.Add(AnalyticsKeys.Category, string.Join(Separator, idsBySubcategory.Keys.Select(DetermineCategoryName)));
        data.Add(AnalyticsKeys.Name, string.Join(Separator, idsBySubcategory.Keys));
        return data;
    }

    private MessagePackAllowedTypeDictionary CreateGenericCurrencyEventAdditionalData(string textName)
    {
        var (placement, storyId, episodeNumber) = DetermineCustomizationType();
        var data = new MessagePackAllowedTypeDictionary();
        data.AddValuesIfExist([new(AnalyticsKeys.StoryId, storyId), new(AnalyticsKeys.Number, episodeNumber)]);
        data.Add(AnalyticsKeys.Placement, placement.ToString());
        data.Add(AnalyticsKeys.Text, textName);
        return data;
    }

    private (CharacterCustomizationType Placement, int? StoryId, int? EpisodeNumber) DetermineCustomizationType()
    {
        var narrative = narrativeStateAccessor.NarrativeState;
        narrative.GetReadingStoryAndConversation(out var storyId, out var conversationId);
        // A story counts as being read when both ids are known; otherwise the purchase belongs to
        // the avatar. The conversation index starts at 0 and episodes at 1, so index 4 is reported
        // as episode 5.
        return storyId is null || conversationId is null
            ? (CharacterCustomizationType.AvatarShowcase, null, null)
            : (closetStateAccessor.ClosetState.StoryPlacement, storyId, narrative.GetReadingStoryState().ConversationIndex + 1);
    }

    /// <summary>
    /// An unknown subcategory gives an empty name instead of being left out, which keeps the
    /// categories in line with the ids.
    /// </summary>
    private string DetermineCategoryName(string subcategoryName) =>
        lookConfigAccessor.LookConfig.FirstOrDefaultLookCategoryForSubcategory(subcategoryName)?.Name ?? "";
}
