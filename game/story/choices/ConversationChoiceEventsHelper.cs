/*
 * Prices a pick, charges it when asked, records it, and queues the events that report it.
 * QueueChoiceMadeRelatedEvents first asks the narrative whether the option's uid is new, and that
 * answer decides both the emoji count and the charge. The question has to come before the pick is
 * recorded, or the pick would count as its own predecessor.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Records a pick in the narrative state and tells the game about it.</summary>
public sealed class ConversationChoiceEventsHelper(
    VyrnBehaviourContainer storyContainer,
    NarrativeStateAccessor narrativeStateAccessor,
    VyrnBehaviourContainer resourceControllerContainer,
    ProfilesDataAccessor profilesDataAccessor) : RegistrableVyrnBehaviour(storyContainer), IConversationChoiceEventsHelper
{
    public void QueueChoiceMadeRelatedEvents(
        object sender, ChoiceOptionDataExtension chosenOption, bool spendResources, bool anyPaidOption, bool anyFreePremiumOption)
    {
        var narrative = narrativeStateAccessor.NarrativeState;
        var story = narrative.GetReadingStoryState();
        // The index counts from 0, so index 4 is reported as episode 5.
        var episodeNumber = story.ConversationIndex + 1;
        var cost = profilesDataAccessor.ChoiceCostCategory(chosenOption.CostCategoryId);
        var isFirstPick = narrative.IsFirstPick(chosenOption.UId);
        if (isFirstPick)
        {
            narrative.AddSelectedEmojiToCount(chosenOption.Emoji);
        }

        // Null for a repeated pick and for free premium. An option priced at 40 then reports 0
        // spent, while PaidOptionChosen stays true because it looks at cost instead.
        var charge = isFirstPick && !chosenOption.FreePremium ? cost : null;
        if (charge is not null)
        {
            // Only the deduction depends on the flag; the spending event is queued either way.
            if (spendResources)
            {
                resourceControllerContainer.Require<ResourceController>().SpendCurrency(charge.CurrencyType, charge.Amount);
            }

            var episode = new MessagePackAllowedTypeDictionary();
            episode.Add("StoryId", story.StoryId);
            episode.Add("Number", episodeNumber);
            AnalyticsEventQueueHelper.QueueCurrencySpentEvent(
                sender, charge.CurrencyType, charge.Amount, ChoicePrices.SpendingSource, episode);
        }

        narrative.AddSelectedChoice(chosenOption.UId);
        EventQueue.CallEvent(new ConversationChoiceMadeEvent(sender, chosenOption)
        {
            StoryId = story.StoryId,
            EpisodeNumber = episodeNumber,
            HintText = narrative.ActiveHintText,
            AnyPaidOption = anyPaidOption,
            AnyFreePremiumOption = anyFreePremiumOption,
            PaidOptionChosen = cost is not null,
            CurrencySpentAmount = charge?.Amount ?? 0,
            IsBonusScene = profilesDataAccessor.ProfilesContainer.GetProfile<StoryProfile>(story.StoryId)?.IsBonusScene ?? false,
        });
    }
}
