namespace Vestrel.Folivar.Saving;

/// <summary>Saves at once after what a player would most hate to lose.</summary>
internal sealed class GameSaveEvents(SaveController saveController) : SaveEvents(saveController)
{
    protected override void SubscribeToSaveEvents()
    {
        SaveAfter<StorySnapshotLoadedEvent>();
        SaveAfter<CharacterLookSavedEvent>();
        SaveAfter<InApp.PurchaseRewardsClaimed>();
        SaveAfter<CardCollection.CardPackOpened>();
    }

    private void SaveAfter<TEvent>() where TEvent : EventData => Subscribe<TEvent>(_ => SaveStates());
}
