namespace Vestrel.Folivar.Story;

public interface IConversationChoiceEventsHelper
{
    /// <param name="spendResources">False when the view has taken the price already.</param>
    void QueueChoiceMadeRelatedEvents(
        object sender, ChoiceOptionDataExtension chosenOption, bool spendResources, bool anyPaidOption, bool anyFreePremiumOption);
}
