/*
 * Lets the album's announcement appear once the feature is unlocked, and marks it as shown on
 * creation, so CanShowView refuses it from then on.
 */
using Vestrel.Folivar.MainMenu;

namespace Vestrel.Folivar.CardCollection;

public sealed class MemoryAlbumFeatureUnlockedViewQueueHandler(CardCollectionHandler cards)
    : IViewQueueItemHandler<MemoryAlbumFeatureUnlockedView>
{
    public bool CanShowView() => cards.IsFeatureUnlocked() && !cards.HasShownMemoryAlbumIntro();

    public void OnViewCreated(MemoryAlbumFeatureUnlockedView view)
    {
        view.Init();
        cards.SetHasShownMemoryAlbumIntro(true);
    }
}
