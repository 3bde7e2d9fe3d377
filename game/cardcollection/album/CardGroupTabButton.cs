/*
 * Ties a tab button to the permanent or seasonal tab by index and locks it while its group has no
 * sets to list.
 */
namespace Vestrel.Folivar.CardCollection;

public sealed class CardGroupTabButton(MemoryAlbumView album, bool isSeasonal, LocalizedText label, Graphic padlock)
    : LockableTabButton(album, isSeasonal ? MemoryAlbumView.SeasonalTabIndex : MemoryAlbumView.PermanentTabIndex, label, padlock)
{
    public bool IsSeasonal { get; } = isSeasonal;

    public void Init(IReadOnlyList<CardSetProfile> cardSets) => SetIsLocked(cardSets.Count == 0);
}
